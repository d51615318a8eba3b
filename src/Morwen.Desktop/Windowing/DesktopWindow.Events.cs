using Morwen.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Morwen.Desktop.Windowing;

// Moving SDL's events into the engine's input queue.
public sealed unsafe partial class DesktopWindow
{
    /// <summary>
    /// Moves every waiting SDL event into the queue, in order. Call once a frame before the engine reads input;
    /// nothing is polled, so a click that is pressed and released between two frames still arrives.
    /// </summary>
    public void PumpEvents(InputQueue queue)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        renderer.ScreenSize = ReadPixelSize();
        translator.SetSurface(renderer.ScreenSize, SDL_GetWindowPixelDensity(window));
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (!translator.TryTranslate(e, out var input))
                continue;
            if (input.Kind == InputEventKind.Resized)
                renderer.ScreenSize = new((int)input.Position.X, (int)input.Position.Y);
            queue.Enqueue(input);
            if (input.Kind == InputEventKind.Quit)
                RequestQuit();
        }
    }
}

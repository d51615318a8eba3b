using System.Runtime.InteropServices;
using Morwen.Engine.Input;

namespace Morwen.App.Hosting;

/// <summary>
/// Ctrl+C in the terminal and SIGTERM close the window as its close button does: the request goes through the
/// input queue, so the game ends its frame, saves and shuts down on its own thread.
/// </summary>
public sealed class QuitOnSignals : IDisposable
{
    private readonly PosixSignalRegistration interrupt;
    private readonly PosixSignalRegistration terminate;

    public QuitOnSignals(InputQueue input)
    {
        void Quit(PosixSignalContext context)
        {
            context.Cancel = true;
            input.Enqueue(new InputEvent(InputEventKind.Quit));
        }
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
    }

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }
}

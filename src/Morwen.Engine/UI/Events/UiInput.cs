using System.Runtime.CompilerServices;
using Morwen.Engine.Input;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Engine.UI.Events;

/// <summary>
/// The UI side of input for one world, run in the input stage once the frame's input state is built. Each
/// frame it first tells the selected object, then raycasts each pointer exactly once (every canvas and every
/// added raycaster), brings the pointer's record up to date and only then delivers the pointer's events:
/// exit and enter, press, potential drag, begin drag and drag, release, click, drop, end drag, and scroll.
/// Enter and Escape go to the selected object as submit and cancel.
/// </summary>
public sealed partial class UiInput : IFrameSystem
{
    /// <summary>Pixels the pointer must move while held before a drag starts.</summary>
    public const float DefaultDragThreshold = 10;

    /// <summary>Seconds between presses on one object that still count as one run of clicks.</summary>
    public const float MultiClickSeconds = 0.3f;

    private static readonly ConditionalWeakTable<World, UiInput> ByWorld = new();

    private readonly World world;
    private readonly List<IPointerRaycaster> raycasters = [];
    private GameLoop? joined;

    private UiInput(World world)
    {
        this.world = world;
        pointers = new PointerEvent?[InputState.MaxPointers];
        hits = new List<PointerHit>[InputState.MaxPointers];
        for (var i = 0; i < hits.Length; i++)
            hits[i] = [];
        selectionEvent = new UiEvent(this);
    }

    /// <summary>The UI input of <paramref name="world"/>, made on first use; it joins the running loop.</summary>
    public static UiInput Of(World world)
    {
        var input = ByWorld.GetValue(world, static w => new UiInput(w));
        input.Join();
        return input;
    }

    /// <summary>Pixels the pointer must move while held before a drag starts.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Whether Enter and Escape go to the selected object as submit and cancel.</summary>
    public bool SendKeysToSelected { get; set; } = true;

    /// <summary>Raycasters other than the canvases (cameras that reach colliders), in the order added.</summary>
    public IReadOnlyList<IPointerRaycaster> Raycasters => raycasters;

    public void AddRaycaster(IPointerRaycaster raycaster)
    {
        if (!raycasters.Contains(raycaster))
            raycasters.Add(raycaster);
    }

    public void RemoveRaycaster(IPointerRaycaster raycaster) => raycasters.Remove(raycaster);

    public void RunStage(FrameStage stage)
    {
        if (stage != FrameStage.Input || joined is null)
            return;
        var state = joined.InputState;
        ForgetDestroyed();
        if (state.FocusChanged && !state.HasFocus)
            LetGoOfPointers();
        UpdateSelected(state);
        for (var id = 0; id < InputState.MaxPointers; id++)
            ProcessPointer(id, state);
    }

    // Joins the loop that runs this world, once per loop.
    internal void Join()
    {
        if (!GameLoop.HasCurrent)
            return;
        var loop = GameLoop.Current;
        if (loop == joined || loop.World != world)
            return;
        joined = loop;
        loop.Systems.Add(FrameStage.Input, this);
    }

    private float Now => joined?.Clock.UnscaledTime ?? 0;
}

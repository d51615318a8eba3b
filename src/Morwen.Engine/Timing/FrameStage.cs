namespace Morwen.Engine.Timing;

/// <summary>The stages of one frame, in the order they run.</summary>
public enum FrameStage
{
    /// <summary>The input queue becomes this frame's input state; focus and other host callbacks.</summary>
    Input,

    /// <summary>Start callbacks, then the update walk.</summary>
    Update,

    /// <summary>Tweens and animation.</summary>
    Animation,

    /// <summary>Routines waiting for a frame, seconds, a request or another routine.</summary>
    Routines,

    /// <summary>The late update walk.</summary>
    LateUpdate,
    Layout,
    Meshes,

    /// <summary>The draw list is built from the scene and played by the renderer, when there is one.</summary>
    Drawing,

    /// <summary>Routines waiting for the end of the frame.</summary>
    EndOfFrame,

    /// <summary>Destruction asked for during the frame is carried out, then pending scene loads.</summary>
    Destruction,
}

namespace Morwen.Engine.Animation;

/// <summary>
/// A call made when playback passes <see cref="Time"/> seconds: the method <see cref="Function"/> of the
/// components on the animated object, with the parameter that <see cref="Kind"/> names.
/// </summary>
public sealed record ClipEvent(
    float Time,
    string Function,
    ClipEventKind Kind = ClipEventKind.None,
    int Int = 0,
    float Float = 0,
    string String = ""
);

namespace Morwen.Engine.Animation;

/// <summary>The parameter a clip event passes to the method it names.</summary>
public enum ClipEventKind
{
    None,
    Int,
    Float,
    String,
}

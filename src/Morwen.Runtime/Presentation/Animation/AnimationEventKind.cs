namespace Morwen.Runtime.Presentation.Animation;

/// <summary>The "Type" a clip event writes into the shared animation table.</summary>
public enum AnimationEventKind
{
    None = 0,
    Int = 1,
    Float = 2,
    String = 3,
}

namespace Morwen.Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that the transition it lets through clears again.</summary>
    Trigger,
}

namespace Morwen.Engine.Tweening;

/// <summary>What a typed text shows in place of the characters it has not typed yet.</summary>
public enum ScrambleMode
{
    /// <summary>Nothing: the text grows from its start.</summary>
    None,

    /// <summary>Random upper and lower case letters and digits.</summary>
    All,
    Uppercase,
    Lowercase,
    Numerals,

    /// <summary>Random characters from the tween's own set.</summary>
    Custom,
}

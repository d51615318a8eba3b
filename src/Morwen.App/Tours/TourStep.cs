namespace Morwen.App.Tours;

public enum TourStepKind
{
    /// <summary>Let game time pass: seconds, or whole frames.</summary>
    Wait,

    /// <summary>Press and release the pointer at a point of the screen.</summary>
    Click,

    /// <summary>Press at one point, move to another over some frames, release.</summary>
    Drag,

    /// <summary>Type text, as a keyboard or an input method would.</summary>
    Type,

    /// <summary>Press and release one key.</summary>
    Key,

    /// <summary>Write a picture of the screen.</summary>
    Picture,
}

/// <summary>
/// One thing a person does in a tour. Points are fractions of the screen from its bottom-left corner, so a
/// tour plays the same at any window size.
/// </summary>
public sealed record TourStep(TourStepKind Kind, int Line)
{
    public float Seconds { get; init; }
    public int Frames { get; init; }
    public Vector2 At { get; init; }
    public Vector2 To { get; init; }
    public string Text { get; init; } = "";
    public Morwen.Engine.Input.Key Key { get; init; }
}

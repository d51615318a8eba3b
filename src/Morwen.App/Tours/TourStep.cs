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

    /// <summary>The next step logs exactly this many errors, which the game logs on purpose (such as a pay result).</summary>
    ExpectErrors,

    /// <summary>Write a picture of the screen.</summary>
    Picture,

    /// <summary>Fail unless a text on screen contains the given text.</summary>
    Expect,

    /// <summary>Publish a new version on the local update server: a patch made from changed sources, or a package.</summary>
    Update,

    /// <summary>Quit the game and start it again on the same player folder, as a player closing and reopening it.</summary>
    Restart,
}

/// <summary>
/// One thing a person does in a tour. Points are fractions of the screen from its bottom-left corner, so a
/// tour plays the same at any window size; a point may instead be an object, named by a slash path.
/// </summary>
public sealed record TourStep(TourStepKind Kind, int Line)
{
    public float Seconds { get; init; }
    public int Frames { get; init; }
    public Vector2 At { get; init; }
    public Vector2 To { get; init; }

    /// <summary>The object pressed at, instead of <see cref="At"/>; or the object or text waited for.</summary>
    public string? AtObject { get; init; }

    /// <summary>The object released over, instead of <see cref="To"/>.</summary>
    public string? ToObject { get; init; }

    /// <summary>Game seconds a wait for an object or text may take before the tour fails.</summary>
    public float Limit { get; init; }

    /// <summary>A wait for <see cref="Text"/> to leave the screen rather than to come.</summary>
    public bool Gone { get; init; }
    public string Text { get; init; } = "";
    public Morwen.Engine.Input.Key Key { get; init; }

    /// <summary>What an update step publishes.</summary>
    public TourUpdate? Update { get; init; }
}

namespace Morwen.App.Tours;

/// <summary>The kinds of step a tour is made of, one for each key a tour item may have.</summary>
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

namespace Morwen.Engine.UI.Controls;

/// <summary>Which characters an input field takes, and whether it hides them.</summary>
public enum InputContentType
{
    /// <summary>Any character except control characters.</summary>
    Standard,

    /// <summary>Digits, with a minus sign in front.</summary>
    IntegerNumber,

    /// <summary>Digits with one decimal point, and a minus sign in front.</summary>
    DecimalNumber,

    /// <summary>Latin letters and digits.</summary>
    Alphanumeric,

    /// <summary>Letters (any script), single spaces and apostrophes; each word starts with a capital.</summary>
    Name,

    /// <summary>The characters of an e-mail address, one @, no doubled dots.</summary>
    EmailAddress,

    /// <summary>Any character, shown as mask characters.</summary>
    Password,

    /// <summary>Digits, shown as mask characters.</summary>
    Pin,
}

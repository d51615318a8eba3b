namespace Morwen.Runtime.Shell.Platform;

/// <summary>The names of the callbacks that the phone host sends to the bridge, each with one text.</summary>
public static class PhoneHostCallbacks
{
    public const string OnMobileLoginCode = "OnMobileLoginCode";
    public const string OnMobileLoginErrorCode = "OnMobileLoginErrorCode";
    public const string OnMobileTestCode = "OnMobileTestCode";
    public const string OnMobilePayCode = "OnMobilePayCode";
    public const string OnMobileShareCode = "OnMobileShareCode";
    public const string OnAliPayCode = "OnAliPayCode";
    public const string OnMobilePayErrorCode = "OnMobilePayErrorCode";
    public const string OnMobileShareErrorCode = "OnMobileShareErrorCode";
    public const string GetXWOAID = "GetXWOAID";
    public const string GetIMEICode = "GetIMEICode";
    public const string GetAndroidOAID = "GetAndroidOAID";
    public const string Set4399User = "Set4399User";
    public const string SetShouldQuitGame = "SetShouldQuitGame";
    public const string SetSwitchUserAccount = "SetSwitchUserAccount";

    /// <summary>Every name above.</summary>
    public static readonly string[] All =
    [
        OnMobileLoginCode,
        OnMobileLoginErrorCode,
        OnMobileTestCode,
        OnMobilePayCode,
        OnMobileShareCode,
        OnAliPayCode,
        OnMobilePayErrorCode,
        OnMobileShareErrorCode,
        GetXWOAID,
        GetIMEICode,
        GetAndroidOAID,
        Set4399User,
        SetShouldQuitGame,
        SetSwitchUserAccount,
    ];

    public static bool IsKnown(string method) => Array.IndexOf(All, method) >= 0;
}

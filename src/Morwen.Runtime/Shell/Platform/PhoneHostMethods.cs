/*
 * Gives callers compile-time constants for the method names, and repeats the same constants in one
 * array for code that needs to walk the whole set. Nothing ties the two together, so a constant
 * added here must also be added to the array by hand. The array reference is readonly but its
 * elements are not, and callers share the one instance.
 */
namespace Morwen.Runtime.Shell.Platform;

/// <summary>The fixed table of the phone host's method names that the game calls.</summary>
public static class PhoneHostMethods
{
    /// <summary>
    /// Constants are copied into the assemblies that use them, so a changed value reaches another
    /// assembly only when that one is rebuilt.
    /// </summary>
    public const string GetChannelPatch = "GetChannelPatch";
    public const string GetChannelInfo = "GetChannelInfo";
    public const string GetChannelId = "GetChannelId";

    /// <summary>Starts the host's analytics after consent.</summary>
    public const string OnInitRangers = "OnInitRangers";
    public const string OnWeiLogin = "OnWeiLogin";
    /// <summary>
    /// The value starts in lower case, unlike the identifier, so nameof would yield a different
    /// string.
    /// </summary>
    public const string OnEventRegister = "onEventRegister";
    public const string SetUserUniqueId = "setUserUniqueID";
    public const string OnEventCreateGameRole = "onEventCreateGameRole";
    public const string OnEventUpdateLevel = "onEventUpdateLevel";
    public const string OnEventPurchase = "onEventPurchase";
    public const string OnEventDoublePurchase = "onEventDoublePurchase";
    /// <summary>
    /// The value has "SDK" in capitals, as do the server and account-switch names below.
    /// </summary>
    public const string OnLoginSdk = "onLoginSDK";
    public const string OnSetSdkServer = "onSetSDKServer";

    /// <summary>Runs its one argument, an action, on the host's own UI thread.</summary>
    public const string RunOnUiThread = "runOnUiThread";
    public const string OnLogoutServer = "onLogoutServer";
    public const string OnShouldQuitGame = "onShouldQuitGame";
    public const string OnSwitchSdkAccount = "onSwitchSDKAccount";
    /// <summary>
    /// Here the value keeps "Sdk" in mixed case, unlike "onLoginSDK".
    /// </summary>
    public const string OnSdkRecharge = "onSdkRecharge";
    public const string GetRiskControl = "getRiskControl";
    /// <summary>
    /// From here to the last constant, values and identifiers are spelled alike.
    /// </summary>
    public const string StartWapActivity = "StartWapActivity";
    public const string LoadWebApp = "LoadWebApp";
    public const string OnWxPay = "OnWxPay";
    public const string CopyTextToClipboard = "CopyTextToClipboard";
    public const string Identifier = "Identifier";
    public const string InstallApk = "InstallApk";

    /// <summary>Every name above, in table order.</summary>
    public static readonly string[] All =
    [
        GetChannelPatch,
        GetChannelInfo,
        GetChannelId,
        OnInitRangers,
        OnWeiLogin,
        OnEventRegister,
        SetUserUniqueId,
        OnEventCreateGameRole,
        OnEventUpdateLevel,
        OnEventPurchase,
        OnEventDoublePurchase,
        OnLoginSdk,
        OnSetSdkServer,
        RunOnUiThread,
        OnLogoutServer,
        OnShouldQuitGame,
        OnSwitchSdkAccount,
        OnSdkRecharge,
        GetRiskControl,
        StartWapActivity,
        LoadWebApp,
        OnWxPay,
        CopyTextToClipboard,
        Identifier,
        InstallApk,
    ];
}

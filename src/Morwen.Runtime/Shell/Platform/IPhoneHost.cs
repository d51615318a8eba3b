namespace Morwen.Runtime.Shell.Platform;

/// <summary>
/// The application that the game runs inside on a phone: named methods called from the main thread, and named
/// callbacks sent back to the bridge. The names it answers to are those of <see cref="PhoneHostMethods"/>; any
/// other name is refused (logged, nothing runs). A desktop stand-in serves where no phone host exists.
/// </summary>
public interface IPhoneHost
{
    /// <summary>
    /// Calls a host method by name with texts, whole numbers, doubles or (for "runOnUiThread") an action.
    /// Returns the method's text, or "" for a method that returns none or a name the host does not know.
    /// </summary>
    string Call(string method, params object[] args);

    /// <summary>Where the host sends its callbacks from now on; the bridge gives itself at start-up.</summary>
    void Attach(IPhoneHostReceiver receiver);

    /// <summary>Shows a short notice over the game.</summary>
    void ShowToast(string text);
}

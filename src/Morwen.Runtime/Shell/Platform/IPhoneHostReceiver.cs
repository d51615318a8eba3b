namespace Morwen.Runtime.Shell.Platform;

/// <summary>Takes the phone host's callbacks: a method name and its one text argument.</summary>
public interface IPhoneHostReceiver
{
    /// <summary>Runs the named callback on the main thread; false when no callback has that name.</summary>
    bool Receive(string method, string text);
}

namespace Morwen.Runtime.Shell.Platform;

/// <summary>A game platform's user as its service gives it; <see cref="Text"/> is the service's own text form.</summary>
public sealed record LoginPlatformUser(string Nick, string UserId, string AccessToken, string Text)
{
    public override string ToString() => Text;
}

namespace Morwen.Runtime.Shell.Platform;

/// <summary>The game platform's user as scripts get it, written as JSON with these three keys in this order.</summary>
public struct HykbData
{
    public string nick;
    public string userId;
    public string accessToken;
}

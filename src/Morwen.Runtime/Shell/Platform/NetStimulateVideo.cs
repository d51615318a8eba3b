namespace Morwen.Runtime.Shell.Platform;

/// <summary>Settings of rewarded videos; made at start-up, nothing in this runtime reads them.</summary>
public sealed class NetStimulateVideo
{
    public string VideoAppId = "";

    public readonly Dictionary<int, string> VideoTable = [];

    public void OnInit() { }
}

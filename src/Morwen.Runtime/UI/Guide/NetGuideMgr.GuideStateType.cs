namespace Morwen.Runtime.UI.Guide;

public sealed partial class NetGuideMgr
{
    /// <summary>Where a step stands; only <see cref="Complete"/> is acted on here, the rest is for scripts.</summary>
    public enum GuideStateType : byte
    {
        Start = 0,
        Execute = 1,
        Complete = 2,
    }
}

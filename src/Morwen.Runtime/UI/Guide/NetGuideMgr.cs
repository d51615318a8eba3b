using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Core.Managers;

namespace Morwen.Runtime.UI.Guide;

/// <summary>
/// The native side of the tutorial guide: registered steps, a mask over the views, nodes lifted over it, every
/// press and release watched, and events 1008 (a step's node was touched) and 1004 (a step completed) for the
/// scripts, which decide what comes next. Main thread only; nothing is kept between runs.
/// </summary>
public sealed partial class NetGuideMgr
{
    public const string GuideViewPath = "View/Com/Guide/GuideView";
    public const string GuideTouchView = "View/Com/Guide/GuideTouchView";
    public const string GuideTipsPath = "View/Com/Guide/GuideTips";
    public const string GuideViewTipsPath = "View/Com/Guide/GuideViewTips";
    public const string GuideStoryTipsPath = "View/Com/Guide/GuideStoryTips";

    /// <summary>Passed as a sorting order: no sorting is given.</summary>
    public const int NoSorting = int.MinValue;

    /// <summary>Effect id of the persistent pointing hand that a step's own gesture replaces.</summary>
    public const int PointingHandEffect = 203016;

    private const int NodeCapacity = 30;
    private const int TipsQueueCapacity = 20;
    private const int TipsCapacity = 30;

    private readonly Dictionary<int, GuideData> GuideDataMap = [];
    private readonly Map<int, GuideNodeData> nodeMap = new(NodeCapacity);
    private readonly Queue<GuideTipsData> TipsQueue = new(TipsQueueCapacity);
    private readonly Dictionary<int, GuideTipsData> tipsMap = new(TipsCapacity);
    private readonly Dictionary<int, GuideNodeData> ActiveGuideMap = [];
    private readonly Queue<int> FinishGuideMap = new();

    private GuideViewData ViewData = new();
    private GuideTipsData TipsData;
    private GuideStoryTipsData StoryTipsData = new();

    /// <summary>Sound id of the guide sound played last.</summary>
    private int CurGuideAudio;

    /// <summary>True while no tap-outside pulse is running.</summary>
    private bool tween = true;

    private NetGuideViewHelp? helpMgr;
    private NetViewGesturesMgr? gesturesMgr;

    /// <summary>The registry's guide.</summary>
    public static NetGuideMgr? Instance => NetSingle.GetSingle<NetGuideMgr>();

    /// <summary>Touch routing is on; only scripts switch it on.</summary>
    public bool IsEnable { get; set; }

    public Map<int, GuideNodeData> NodeMap => nodeMap;

    public Dictionary<int, GuideTipsData> TipsMap => tipsMap;

    /// <summary>The banner; its <see cref="GuideViewTipsData.GuideId"/> is its owner.</summary>
    public GuideViewTipsData ViewTipsData { get; set; } = new();

    /// <summary>Whether the mask blocks input; false before the mask view exists.</summary>
    public bool IsActiveMaskRaycasts => ViewData.ViewGroup is { } group && group.BlocksRaycasts;

    /// <summary>The bundles; tests put their own in.</summary>
    internal IGuideAssets Assets { get; set; } = RuntimeGuideAssets.Instance;

    /// <summary>The sound pool; tests put their own in.</summary>
    internal IGuideSounds AudioMgr { get; set; } = new RuntimeGuideSounds();

    /// <summary>Registers a step at <see cref="GuideStateType.Start"/>, replacing an earlier one of the id.</summary>
    public void ParsingConditions(
        int guideId,
        float alpha,
        float delay,
        int posType,
        int guideAudio,
        float desDelay,
        string? guideDes,
        bool isUp,
        int guideGestures
    ) =>
        GuideDataMap[guideId] = new GuideData
        {
            GuideId = guideId,
            Alpha = alpha,
            Delay = delay,
            PosType = posType,
            GuideAudio = guideAudio,
            DesDelay = desDelay,
            GuideDes = guideDes ?? "",
            IsUpFinish = isUp,
            GuideGestures = guideGestures,
        };

    public GuideData? GetGuideData(int guideId) => GuideDataMap.GetValueOrDefault(guideId);

    public void OnExecuteGuide(int guideId)
    {
        if (GetGuideData(guideId) is { } data)
            data.StateType = GuideStateType.Execute;
    }

    /// <summary>Makes the mask transparent; it blocks input or not as asked.</summary>
    public void OnActiveMaskRaycasts(bool enable)
    {
        if (ViewData.ViewGroup is not { } group)
            return;
        group.Alpha = 0;
        group.BlocksRaycasts = enable;
    }

    public void OnPlayGuideAudio(int guideId)
    {
        if (GetGuideData(guideId) is { } data)
            OnPlayAudio(data.GuideAudio);
    }

    /// <summary>
    /// Plays a guide sound in place of the last one. The last is stopped first, so that playing the same id
    /// again restarts it instead of stopping it.
    /// </summary>
    public void OnPlayAudio(int audio)
    {
        if (audio <= 0)
            return;
        var previous = CurGuideAudio;
        CurGuideAudio = audio;
        if (previous > 0)
            AudioMgr.Stop(previous);
        AudioMgr.Play(audio);
    }

    private bool IsComplete(int guideId) => GetGuideData(guideId) is { StateType: GuideStateType.Complete };
}

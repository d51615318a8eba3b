using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// A flip-book: from its creation on, the image steps to the next sprite every <see cref="interval"/> seconds
/// and wraps round. It always loops; <see cref="loop"/> is kept for the assets that set it.
/// </summary>
public sealed class ImageAnim : Component
{
    private const int NoTimer = 0;

    private Func<bool>? tick;

    /// <summary>Seconds before the first step.</summary>
    public int delay;

    public bool loop = true;

    public Sprite?[] sprites = [];

    /// <summary>The image flipped; the one on this object unless set.</summary>
    public Image? _image;

    public int mTiming;

    /// <summary>Seconds between steps.</summary>
    public float interval = 0.1f;

    public int index;

    protected override void Awake()
    {
        _image ??= GetComponent<Image>();
        mTiming = NetSingle.GetSingle<NetTimerMgr>()?.AddTimer(tick ??= Step, delay, interval, 0, 0) ?? NoTimer;
    }

    // The first step shows the second sprite. An empty book fails here, and its timer is dropped.
    private bool Step()
    {
        index = (index + 1) % sprites.Length;
        if (EngineObject.IsAlive(_image))
            _image!.Sprite = sprites[index];
        return true;
    }

    protected override void OnDestroy()
    {
        NetSingle.GetSingle<NetTimerMgr>()?.RemoveTimer(mTiming);
        mTiming = NoTimer;
    }
}

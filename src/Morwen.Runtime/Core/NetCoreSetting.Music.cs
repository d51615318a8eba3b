using Morwen.Engine.Audio;
using Morwen.Engine.Scene;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Core;

// Which background music plays. Sources load across frames, so several requests can be on their way at once:
// only the latest one plays, and every other source goes back to the pool unplayed when it arrives.
public static partial class NetCoreSetting
{
    /// <summary>Sound id of the login music; its row is built here, not read from the sound table.</summary>
    public const int LoginBgmId = 101017;

    /// <summary>Row number of the built-in login music row.</summary>
    public const int LoginBgmRowId = 101;

    public const string LoginBgmPath = "Sound/Bgm/1001/登录01";

    /// <summary>
    /// Number of the latest music request. Not reset with the process state: a source that arrives for a
    /// request made before a reset must never pass for a later one.
    /// </summary>
    private static long latestBgmRequest;

    /// <summary>Starts the login music, unless some music has been chosen already.</summary>
    public static void OnPlayBgm()
    {
        if (BgmId > 0)
            return;
        BgmId = LoginBgmId;
        var pool = SoundPool;
        if (pool is null)
            return;
        pool.OnInit();
        var row = new Config_Sound
        {
            UIDData = LoginBgmId,
            IDData = LoginBgmRowId,
            PathData = LoginBgmPath,
            IsLoopData = true,
            AudioVolumeData = 1f,
            IsBgmData = true,
        };
        var request = ++latestBgmRequest;
        pool.Create(row, source => OnBgmArrived(LoginBgmId, request, source));
    }

    /// <summary>Plays the music of a sound id, unless other music has been asked for before it arrives.</summary>
    public static void OnPlayBgm(int bgmId)
    {
        var request = ++latestBgmRequest;
        SoundPool?.Load(bgmId, source => OnBgmArrived(bgmId, request, source));
    }

    /// <summary>
    /// Switches to the music of a sound id: the music that plays goes back to the pool, then the new one is
    /// requested. An id of 0 or less, or the id already chosen, changes nothing.
    /// </summary>
    public static void OnSwitchBgm(int bgmId)
    {
        if (bgmId <= 0 || bgmId == BgmId)
            return;
        // Cleared once pushed: a second switch before the new music arrives must not park it under another id.
        SoundPool?.Push(BgmId, BgmSource);
        BgmSource = null;
        BgmId = bgmId;
        OnPlayBgm(bgmId);
    }

    private static void OnBgmArrived(int bgmId, long request, AudioSource? source)
    {
        if (request != latestBgmRequest || bgmId != BgmId)
        {
            SoundPool?.Push(bgmId, source);
            return;
        }
        if (EngineObject.IsAlive(source))
            source.Play();
        BgmSource = source;
    }

    /// <summary>
    /// Forgets the music before the sound pool shuts down (a restart): the pool destroys the source, and the
    /// next <see cref="OnPlayBgm()"/> starts the login music again. A source still on its way is parked when it arrives.
    /// </summary>
    public static void OnForgetBgm()
    {
        latestBgmRequest++;
        BgmId = 0;
        BgmSource = null;
    }
}

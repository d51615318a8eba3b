using System.Runtime.CompilerServices;
using Morwen.Engine.Audio;
using Morwen.Engine.Storage;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;

namespace Morwen.Runtime.Core;

/// <summary>
/// The player's settings, kept in the stored preferences and held here for the rest of the runtime: music and
/// sound switches and volumes, camera shake, phone vibration and three quality levels. Also stores the scripts'
/// own preference values and decides which background music plays. Main thread only.
/// </summary>
public static partial class NetCoreSetting
{
    public const string BgmOnKey = "GameBgmOn";
    public const string AudioOnKey = "GameAudioOn";
    public const string ShakeKey = "ShakeSetting";
    public const string VibrationKey = "VibrationSetting";
    public const string AudioVolumeKey = "AudioSetting";
    public const string BgmVolumeKey = "BgmSetting";
    public const string QualityKey = "QualitySetting";
    public const string QualityTagKey = "QualityTagSetting";
    public const string QualityModelKey = "QualityModelSetting";

    /// <summary>Volume factor when none is stored.</summary>
    public const float DefaultVolume = 1f;

    /// <summary>Quality level (of all three) when none is stored.</summary>
    public const int DefaultQuality = 2;

    /// <summary>A stored switch is on when its text contains these letters; case matters.</summary>
    private const string OnLetters = "on";

    /// <summary>Sound-effect volume factor, read by the sound and effect pools.</summary>
    public static float AudioValue { get; set; }

    /// <summary>Music volume factor, read by the sound and effect pools.</summary>
    public static float BgmValue { get; set; }

    public static bool EnablePhoneVibration { get; set; }
    public static bool EnableCameraShake { get; set; }
    public static bool EnableBgm { get; set; }
    public static bool EnableAudio { get; set; }

    /// <summary>Quality level; 1 puts bullets and effects on the mini-map layer.</summary>
    public static int QualityLevel { get; set; }

    /// <summary>Quality tag level; 2 shows boss bars and floating hit numbers.</summary>
    public static int QualityTagLevel { get; set; }

    /// <summary>Model quality level; 1 puts unit models on the mini-map layer.</summary>
    public static int QualityModelLevel { get; set; }

    /// <summary>Sound id of the background music chosen last; 0 until some music has been chosen, never 0 again.</summary>
    public static int BgmId { get; private set; }

    /// <summary>A resource id that scripts read; handed over by the root object when it starts, 0 before.</summary>
    public static int ResId { get; internal set; }

    /// <summary>A skill id that scripts read; handed over by the root object when it starts, 0 before.</summary>
    public static int SkillBasic { get; internal set; }

    /// <summary>A text label that scripts may set and read, such as a frame-rate readout; nothing here uses it.</summary>
    public static UiText? TxtFps { get; set; }

    /// <summary>The source of the music that plays; null when none has arrived or it failed to load.</summary>
    public static AudioSource? BgmSource { get; private set; }

    /// <summary>The sound pool that makes, hands out and parks music; with none, no music starts.</summary>
    public static ISoundPool? SoundPool { get; set; }

    /// <summary>The effect pool whose effects' audio follows the settings; with none, effect volumes stay.</summary>
    public static IEffectPoolVolumes? EffectPool { get; set; }

    /// <summary>
    /// Reads every setting from the stored preferences; a missing key gives its default. With
    /// <paramref name="setting"/> the sound pool then applies the audio settings at once.
    /// </summary>
    public static void OnActiveString(bool setting)
    {
        var prefs = Preferences.Current;
        EnableBgm = IsSwitchOn(prefs.GetText(BgmOnKey));
        EnableAudio = IsSwitchOn(prefs.GetText(AudioOnKey));
        EnableCameraShake = IsSwitchOn(prefs.GetText(ShakeKey));
        EnablePhoneVibration = IsSwitchOn(prefs.GetText(VibrationKey));
        AudioValue = prefs.GetFloat(AudioVolumeKey, DefaultVolume);
        BgmValue = prefs.GetFloat(BgmVolumeKey, DefaultVolume);
        QualityLevel = prefs.GetInt(QualityKey, DefaultQuality);
        QualityTagLevel = prefs.GetInt(QualityTagKey, DefaultQuality);
        QualityModelLevel = prefs.GetInt(QualityModelKey, DefaultQuality);
        if (setting)
            SoundPool?.OnSettingAudio();
    }

    /// <summary>
    /// An empty text is on; any other is on exactly when it contains "on" anywhere, case-sensitive, so "off" and
    /// "ON" are both off. Scripts store these texts, so the rule stays as loose as it is.
    /// </summary>
    public static bool IsSwitchOn(string text) =>
        string.IsNullOrEmpty(text) || text.Contains(OnLetters, StringComparison.Ordinal);

    static NetCoreSetting() => Reset();

    /// <summary>Puts every value back as a fresh process has it: the stored defaults, no music, no pools.</summary>
    public static void Reset()
    {
        AudioValue = DefaultVolume;
        BgmValue = DefaultVolume;
        EnablePhoneVibration = true;
        EnableCameraShake = true;
        EnableBgm = true;
        EnableAudio = true;
        QualityLevel = DefaultQuality;
        QualityTagLevel = DefaultQuality;
        QualityModelLevel = DefaultQuality;
        BgmId = 0;
        ResId = 0;
        SkillBasic = 0;
        BgmSource = null;
        TxtFps = null;
        SoundPool = null;
        EffectPool = null;
        ExtendSources.Clear();
    }

#pragma warning disable CA2255 // On purpose: the reset must join the engine's before any setting can be read.
    [ModuleInitializer]
    internal static void JoinProcessReset() => ProcessState.AddReset(Reset);
#pragma warning restore CA2255
}

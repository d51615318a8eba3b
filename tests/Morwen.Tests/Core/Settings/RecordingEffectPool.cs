using Morwen.Engine.Scene;
using Morwen.Runtime.Core;

namespace Morwen.Tests.Core.Settings;

/// <summary>An effect pool that writes down every volume re-application it is asked for.</summary>
public sealed class RecordingEffectPool : IEffectPoolVolumes
{
    public List<(SceneObject Obj, float Value)> Calls { get; } = [];

    /// <summary>How often every effect's audio was asked to follow the settings again.</summary>
    public int Refreshes { get; private set; }

    public void OnUpAudioVolume(SceneObject obj, float value) => Calls.Add((obj, value));

    public void OnUpAudioVolume() => Refreshes++;
}

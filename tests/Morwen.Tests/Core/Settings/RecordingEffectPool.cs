using Morwen.Engine.Scene;
using Morwen.Runtime.Core;

namespace Morwen.Tests.Core.Settings;

/// <summary>An effect pool that writes down every volume re-application it is asked for.</summary>
public sealed class RecordingEffectPool : IEffectPoolVolumes
{
    public List<(SceneObject Obj, float Value)> Calls { get; } = [];

    public void OnUpAudioVolume(SceneObject obj, float value) => Calls.Add((obj, value));
}

using Morwen.Engine.Audio;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Core.Settings;

/// <summary>
/// A sound pool whose sources arrive only when the test delivers them, as clips that load across frames do.
/// It writes down what it was asked and parks pushed sources like the real pool: stopped, never twice.
/// </summary>
public sealed class FakeSoundPool : ISoundPool
{
    private readonly List<(int Id, Action<AudioSource?> Callback)> pending = [];

    public int Inits { get; private set; }

    public List<Config_Sound> CreatedRows { get; } = [];

    public List<int> Loads { get; } = [];

    public List<(int Id, AudioSource Source)> Pushed { get; } = [];

    /// <summary>The settings as they were at each <see cref="OnSettingAudio"/>: (music on, sounds on, music volume).</summary>
    public List<(bool Bgm, bool Audio, float BgmValue)> Applied { get; } = [];

    public int PendingCount => pending.Count;

    public void OnInit() => Inits++;

    public void Create(Config_Sound data, Action<AudioSource?> callback)
    {
        CreatedRows.Add(data);
        pending.Add((data.UID, callback));
    }

    public void Load(int id, Action<AudioSource?> callback)
    {
        Loads.Add(id);
        pending.Add((id, callback));
    }

    public void Push(int id, AudioSource? source)
    {
        if (!EngineObject.IsAlive(source) || Pushed.Contains((id, source)))
            return;
        source.Stop();
        Pushed.Add((id, source));
    }

    public void OnSettingAudio() =>
        Applied.Add((NetCoreSetting.EnableBgm, NetCoreSetting.EnableAudio, NetCoreSetting.BgmValue));

    /// <summary>Completes the oldest request for the id with a new looping source, or with nothing.</summary>
    public AudioSource? Deliver(int id, bool fail = false)
    {
        var index = pending.FindIndex(p => p.Id == id);
        Assert.True(index >= 0, $"no request for {id} is waiting");
        var callback = pending[index].Callback;
        pending.RemoveAt(index);
        var source = fail ? null : MakeSource(id);
        callback(source);
        return source;
    }

    private static AudioSource MakeSource(int id)
    {
        var source = new SceneObject($"sound {id}").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        source.Clip = new AudioClip($"clip {id}", new float[100], 1, 100);
        return source;
    }
}

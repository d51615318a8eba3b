using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Sound;

namespace Morwen.Runtime.UI.Guide;

/// <summary>The guide's sounds through the sound pool, which is fetched on first use.</summary>
internal sealed class RuntimeGuideSounds : IGuideSounds
{
    private NetSoundPool? audioAgent;

    private NetSoundPool? AudioMgr => audioAgent ??= NetSingle.GetSingle<NetPoolMgr>()?.LoadPoolMgr<NetSoundPool>();

    public void Play(int audio) => AudioMgr?.OnAutoPlayAudio(audio);

    public void Stop(int audio) => AudioMgr?.OnPushSingleAudio(audio);
}

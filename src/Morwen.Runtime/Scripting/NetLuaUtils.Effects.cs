using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Effects;

namespace Morwen.Runtime.Scripting;

// Pooled effects for scripts.
public static partial class NetLuaUtils
{
    /// <summary>
    /// Takes an effect of the effect table id from the effect pool and hands its transform to
    /// <paramref name="callback"/> when one arrives, at once when one is parked; nothing arrives for an id
    /// without a row or asset.
    /// </summary>
    public static void LoadEffectByPool(int resId, Action<Transform>? callback) =>
        NetSingle
            .GetSingle<NetPoolMgr>()
            ?.Load<NetEffectPool, Transform>(
                resId,
                effect =>
                {
                    if (EngineObject.IsAlive(effect))
                        callback?.Invoke(effect);
                }
            );

    /// <summary>Parks the effect in its pool again under its id.</summary>
    public static void PushEffectByPool(int resId, Component? obj) =>
        NetSingle.GetSingle<NetPoolMgr>()?.Push<NetEffectPool>(resId, obj);
}

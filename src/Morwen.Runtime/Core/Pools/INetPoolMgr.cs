using Morwen.Engine.Scene;

namespace Morwen.Runtime.Core.Pools;

/// <summary>A pool of engine objects keyed by configuration id, reached through <see cref="NetPoolMgr"/>.</summary>
public interface INetPoolMgr
{
    /// <summary>Makes the pool ready to park objects.</summary>
    void OnInit();

    /// <summary>Destroys what the pool created and forgets every parked object.</summary>
    void UnInit();

    /// <summary>Hands an object for <paramref name="id"/> to <paramref name="action"/>, parked or new.</summary>
    void Load<T>(int id, Action<T?> action)
        where T : Component;

    /// <summary>Parks an object under <paramref name="id"/> until it is loaded again.</summary>
    void Push(int id, EngineObject? com);
}

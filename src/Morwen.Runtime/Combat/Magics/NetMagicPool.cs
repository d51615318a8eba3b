using Morwen.Runtime.Combat.Buffs;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// The process-wide pool of buff objects and of magics, the latter by kind (not by class); it outlives
/// battles.
/// </summary>
public sealed partial class NetMagicPool
{
    private const int InitialCapacity = 20;

    /// <summary>Idle buff objects.</summary>
    public readonly Queue<NetBuffEmpty> BuffMap = new(InitialCapacity);

    /// <summary>Idle magics by kind.</summary>
    public readonly Dictionary<int, Queue<NetMagicEmpty>> EmptyMap = new(InitialCapacity);

    public NetBuffEmpty CreateBuffEmpty() => BuffMap.TryDequeue(out var buff) ? buff : new NetBuffEmpty();

    /// <summary>Queues an idle buff object unless the queue already holds it.</summary>
    public void PushBuffEmpty(NetBuffEmpty buff)
    {
        if (!BuffMap.Contains(buff))
            BuffMap.Enqueue(buff);
    }

    /// <summary>An idle magic of the kind, else a new one from the factory; null for a kind without class.</summary>
    public NetMagicEmpty? CreateEmpty(int magicState) =>
        EmptyMap.TryGetValue(magicState, out var queue) && queue.TryDequeue(out var idle)
            ? idle
            : CreateMagicEmpty(magicState);

    /// <summary>Queues a magic under its kind.</summary>
    public void PushEmpty(NetMagicEmpty magic)
    {
        var kind = (int)magic.MagicAttributeType;
        if (!EmptyMap.TryGetValue(kind, out var queue))
        {
            queue = new Queue<NetMagicEmpty>();
            EmptyMap[kind] = queue;
        }
        queue.Enqueue(magic);
    }
}

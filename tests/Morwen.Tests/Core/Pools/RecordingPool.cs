using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Pools;

namespace Morwen.Tests.Core.Pools;

/// <summary>
/// A pool that makes a <see cref="PoolToken"/> object per creation and writes down every hook call. Creation
/// can be held back to stand for an asset that loads across frames.
/// </summary>
public sealed class RecordingPool : NetEnginePool
{
    private readonly List<Action> heldCreations = [];

    public List<string> Calls { get; } = [];

    public int Created { get; private set; }

    /// <summary>When set, creations wait for <see cref="CompleteCreations"/>.</summary>
    public bool HoldCreations { get; set; }

    /// <summary>When set, creation delivers an object that has been destroyed.</summary>
    public bool DeliverDestroyed { get; set; }

    public void CompleteCreations()
    {
        foreach (var creation in heldCreations)
            creation();
        heldCreations.Clear();
    }

    protected override void Create<T>(int id, Action<T?> callback)
        where T : class
    {
        Calls.Add($"create {id}");
        void Deliver()
        {
            var made = new SceneObject($"made {id}");
            made.Transform.Position = new Vector3(7, 8, 9);
            made.Transform.LocalScale = new Vector3(2, 2, 2);
            var token = made.AddComponent<PoolToken>();
            token.MadeFor = id;
            AllGameObject.Add(made);
            Created++;
            if (DeliverDestroyed)
                made.World.DestroyNow(made);
            callback(token as T);
        }
        if (HoldCreations)
            heldCreations.Add(Deliver);
        else
            Deliver();
    }

    protected override void OnCheckNode(int id, Component node)
    {
        Calls.Add($"check {id}");
        base.OnCheckNode(id, node);
    }

    protected override void OnNodeSetting(int id, Component node)
    {
        Calls.Add($"reuse {id}");
        base.OnNodeSetting(id, node);
    }

    protected override void OnNodeSetting(Component node)
    {
        Calls.Add("new");
        base.OnNodeSetting(node);
    }

    protected override void OnNodeRest(Component node)
    {
        Calls.Add("park");
        base.OnNodeRest(node);
    }
}

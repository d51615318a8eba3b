/*
 * Follows models from a shipped bundle through the skin agent to the caller and back by way of the
 * monster pool. The first two loads find the pool empty and wait for queued creations, which the
 * test has to pump; after both models are pushed back, two more loads are answered from the pool.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Models;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Animation;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Shell.Bundles;

namespace Morwen.Tests.Presentation;

public sealed class ModelHandOutTests : IDisposable
{
    private const int ModelId = 9700302;

    private readonly BundleWorld world = new();

    /// <summary>
    /// The agent gets from ModelId to the bundle through the config row, whose path names the
    /// shipped template without its extension and in other letter case. The pool type is set up
    /// before a test can load or push.
    /// </summary>
    public ModelHandOutTests()
    {
        world.Ship("explorer_units", ("units/doll.template", """{"format":1,"root":{"name":"Doll"}}"""));
        Config_UnitsBasis.SetData(
            new Config_UnitsBasis
            {
                UIDData = 9700312,
                ResIdData = ModelId,
                ResPtahData = "Units/Doll",
            }
        );
        NetSingle.GetSingle<NetPoolMgr>()!.OnInit<NetMonsterPool>();
    }

    /// <summary>
    /// The config rows are static and would still be there for later tests.
    /// </summary>
    public void Dispose()
    {
        Config_UnitsBasis.CleanData();
        world.Dispose();
    }

    [Fact]
    public void Loads_while_the_pool_is_empty_make_a_model_each_and_pushed_back_they_come_out_again_at_once()
    {
        var agent = NetSingle.GetSingle<NetMixAndMatchSkinAgent>()!;
        var made = new List<Transform>();
        agent.LoadMonsterByPool(ModelId, made.Add);
        agent.LoadMonsterByPool(ModelId, made.Add);
        // The root object starts one queued creation a frame; here the test does.
        var creating = world.Game.StepUntil(
            () =>
            {
                world.Manager.OnCreateAsset();
                return made.Count == 2;
            },
            60
        );
        Assert.True(creating, "the models were never made");

        // Both requests were made before either model existed, so they must not end up sharing
        // one.
        Assert.NotSame(made[0], made[1]);
        foreach (var model in made)
        {
            // The model's root is the unit and what it draws, placed where its parent puts it.
            Assert.Same(model, model.GetComponent<NetUnit>()!.RendererTransform);
            Assert.Equal(Vector3.Zero, model.LocalPosition);
            agent.PushMonsterByPool(ModelId, model);
        }

        // No frame is stepped after these calls, so both callbacks must run inside them. The order
        // in which the pool gives models back is left open.
        var again = new List<Transform>();
        agent.LoadMonsterByPool(ModelId, again.Add);
        agent.LoadMonsterByPool(ModelId, again.Add);

        Assert.Equal(2, again.Count);
        Assert.Contains(made[0], again);
        Assert.Contains(made[1], again);
    }
}

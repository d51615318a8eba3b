/*
 * Composes a model's look from part skins through the shared skin agent and checks swaps,
 * restoring, pooling and the forgetting of destroyed instances. The constructor builds one
 * skeleton with its skins and the two config rows that describe the first look. ParkedModel puts
 * an uncomposed model in the pool, Loaded asks the agent for it, and Look writes the variants as
 * digits in the order of Slots, so "2 1 0 0 0" means hair 2, face 1 and defaults elsewhere. The
 * agent and the config tables outlive a test, so Dispose empties them.
 */
using Morwen.Engine.Animation;
using Morwen.Engine.Scene;
using Morwen.Lua;
using Morwen.Runtime.Battle.Models;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Animation;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Effects;

namespace Morwen.Tests.Presentation;

/// <summary>
/// A model whose hair, face, body, eye and brow slots each take a part skin ("hair/1", "hair/2", ...); a part
/// shows which variant it is by its x offset, so "hair/2" puts 2 on the hair slot.
/// </summary>
public sealed class SkinCompositionTests : IDisposable
{
    private const int ModelId = 9700301;
    /// <summary>
    /// No config row is made for this id.
    /// </summary>
    private const int UnknownModel = 9700399;
    private static readonly string[] Slots = ["hair", "face", "body", "eye", "brow"];

    private readonly EffectWorld world = new();
    private readonly NetMixAndMatchSkinAgent agent = NetSingle.GetSingle<NetMixAndMatchSkinAgent>()!;
    private readonly SkeletonDefinition definition = new("doll");
    private readonly LuaState lua = new();

    public SkinCompositionTests()
    {
        definition.Bones.Add(new BoneDefinition("root"));
        // The slots come before the skins because Part looks each one up in the definition.
        foreach (var slot in Slots)
            definition.Slots.Add(new SlotDefinition(slot, 0, slot));
        definition.Skins.Add(Part("default", "hair", 0, "face", 0, "body", 0, "eye", 0, "brow", 0));
        foreach (var (slot, variant) in new[] { ("hair", 1), ("hair", 2), ("hair", 3), ("face", 1), ("body", 3) })
            definition.Skins.Add(Part($"{slot}/{variant}", slot, variant));
        definition.Skins.Add(Part("eye/2", "eye", 2));
        // Fills the brow slot, although its folder name begins like that of the eye parts.
        definition.Skins.Add(Part("eyebrow/1", "brow", 1));
        // ModelId leads to this row, and BasicSkinData leads on to the row below with the parts of
        // the first look.
        Config_UnitsBasis.SetData(
            new Config_UnitsBasis
            {
                UIDData = 9700311,
                ResIdData = ModelId,
                ResPtahData = "Units/Doll",
                BasicSkinData = 9700321,
            }
        );
        // The wing part names a skin the model lacks: it is left out and the rest of the first look still shows.
        Config_BasisSkin.SetData(
            new Config_BasisSkin
            {
                UIDData = 9700321,
                InitSkinData = new()
                {
                    BasicSkinData =
                    [
                        new() { SkinTypeData = 1, SkinPathData = "hair/1" },
                        new() { SkinTypeData = 4, SkinPathData = "wing/9" },
                        new() { SkinTypeData = 2, SkinPathData = "face/1" },
                        new() { SkinTypeData = 0, SkinPathData = "body/3" },
                    ],
                },
            }
        );
        NetGenConfig.Register(lua);
    }

    public void Dispose()
    {
        agent.OnUnAsset();
        Config_UnitsBasis.CleanData();
        Config_BasisSkin.CleanData();
        lua.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The arguments come in pairs of slot name and variant. The variant must be an int and the
    /// slot must already be in the definition; an odd count would run past the end of the array.
    /// </summary>
    private SkeletonSkin Part(string name, params object[] slotsAndVariants)
    {
        var skin = new SkeletonSkin(name);
        for (var i = 0; i < slotsAndVariants.Length; i += 2)
        {
            var slot = (string)slotsAndVariants[i];
            skin.SetPart(definition.FindSlot(slot), new SkeletonPart(slot) { X = (int)slotsAndVariants[i + 1] });
        }
        return skin;
    }

    /// <summary>A model object that has never been composed, parked in the model pool.</summary>
    private NetUnit ParkedModel()
    {
        // With a model of this id waiting in the pool, the agent can answer a load at once and no
        // bundle is needed.
        var model = world.Game.Create("doll");
        model.AddComponent<CutoutRenderer>().Definition = definition;
        var unit = model.AddComponent<NetUnit>();
        unit.ResId = ModelId;
        NetSingle.GetSingle<NetPoolMgr>()!.Push<NetMonsterPool>(ModelId, unit);
        return unit;
    }

    /// <summary>
    /// Relies on the callback running inside the call: if it did not, this would return null and
    /// the caller would fail on it.
    /// </summary>
    private Transform Loaded()
    {
        Transform? got = null;
        agent.LoadMonsterByPool(ModelId, t => got = t);
        return got!;
    }

    /// <summary>The variant each slot shows, in slot order.</summary>
    private static string Look(Transform model)
    {
        // Inactive objects are searched too, so a model that has been put back in the pool can
        // still be read. A slot without a part shows as -1.
        var skeleton = model.SceneObject.GetComponentInChildren<ISkeletonHost>(includeInactive: true)!.Skeleton!;
        return string.Join(" ", skeleton.Slots.Select(s => s.Part?.X ?? -1));
    }

    [Fact]
    public void A_model_starts_in_its_configured_parts_and_swaps_one_part_keeping_the_others()
    {
        ParkedModel();
        var model = Loaded();
        // Hair and face come from the config. The body/3 entry has type 0 and is not shown, so the
        // body stays at the default's 0.
        Assert.Equal("1 1 0 0 0", Look(model));

        agent.OnUpCharacterSkin(ModelId, model, "hair/2");
        Assert.Equal("2 1 0 0 0", Look(model));

        // Scripts reach the agent through the bindings, both forms of the swap included.
        lua.SetGlobal("model", model);
        // The list is taken in order: hair/3 gives way to the later hair/2, body/3 is put on, and
        // the number 7 and the unknown skin are passed over. The face keeps its part because the
        // list names none.
        lua.DoString(
            $"NetMixAndMatchSkinAgent.Instance:OnUpCharacterSkin({ModelId}, model, 'face/1')"
                + $" NetMixAndMatchSkinAgent.Instance:OnUpCharacterSkin({ModelId}, model,"
                + " { 'hair/3', 'body/3', 7, 'hair/2', 'no/such' })",
            "=t"
        );
        Assert.Equal("2 1 3 0 0", Look(model));
    }

    [Fact]
    public void Restoring_shows_the_first_look_and_the_next_swap_builds_on_the_parts_chosen_before()
    {
        ParkedModel();
        var model = Loaded();
        agent.OnUpCharacterSkin(ModelId, model, "hair/2");

        // Without a type, restoring changes what is shown but not what was chosen, so hair/2 is
        // back as soon as the body is swapped. With type 1, the choice of hair itself is undone
        // and body/3 stays.
        agent.OnRestoreSkin(ModelId, model);
        Assert.Equal("1 1 0 0 0", Look(model));
        agent.OnUpCharacterSkin(ModelId, model, "body/3");
        Assert.Equal("2 1 3 0 0", Look(model));
        agent.OnRestoreSkin(ModelId, model, skinType: 1);
        Assert.Equal("1 1 3 0 0", Look(model));
    }

    /// <summary>
    /// The folder is the text before the slash and must match in full: "eye/2" drives out "eye/1"
    /// but not "eyebrow/1". A name without a slash, such as "cape", displaces nothing.
    /// </summary>
    [Theory]
    // parts before, the new part -> parts left besides the new one
    [InlineData("eyebrow/1 hair/1", "eye/2", "eyebrow/1 hair/1")]
    [InlineData("eye/1 eyebrow/1", "eye/2", "eyebrow/1")]
    [InlineData("hair/1 face/1", "hair/2", "face/1")]
    [InlineData("hair/1 face/1", "cape", "hair/1 face/1")]
    [InlineData("", "hair/2", "")]
    public void A_new_part_displaces_only_a_part_of_its_own_folder(string before, string added, string left)
    {
        var map = new Dictionary<string, SkeletonSkin>();
        foreach (var name in before.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            map[name] = new SkeletonSkin(name);

        // This removes the old part but does not put the new one in, so the added name is missing
        // from the expected keys.
        NetMixAndMatchSkinAgent.OnReplaceSkin(added, map);

        Assert.Equal(left, string.Join(" ", map.Keys));
    }

    [Fact]
    public void A_model_pushed_back_is_restored_and_handed_out_again_and_unknown_ids_are_left_alone()
    {
        var parked = ParkedModel();
        var model = Loaded();
        agent.OnUpCharacterSkin(ModelId, model, "hair/3");

        // An id without config must neither restore nor pool the model, so hair 3 still shows; the
        // push with the right id below does both.
        agent.PushMonsterByPool(UnknownModel, model);
        Assert.Equal("3 1 0 0 0", Look(model));
        agent.PushMonsterByPool(ModelId, model);
        Assert.Equal("1 1 0 0 0", Look(model));

        // Getting the same transform shows that it came out of the pool and was not made anew.
        Assert.Same(parked.Transform, Loaded());
        var called = false;
        agent.LoadMonsterByPool(UnknownModel, _ => called = true);
        Assert.False(called);
    }

    [Fact]
    public void A_destroyed_instance_is_forgotten_when_the_next_one_is_composed()
    {
        ParkedModel();
        var first = Loaded();
        // Fetched while the model is alive, because the host is the key of SingleSkinMap and is
        // needed for the lookup after the model is gone.
        var firstHost = first.SceneObject.GetComponentInChildren<ISkeletonHost>(includeInactive: true)!;
        // Destroyed at once and not at the end of a frame, so the first host is already dead when
        // the second model is composed and its entry can be dropped then.
        first.SceneObject.World.DestroyNow(first.SceneObject);

        ParkedModel();
        var second = Loaded();

        var secondHost = second.SceneObject.GetComponentInChildren<ISkeletonHost>(includeInactive: true)!;
        Assert.False(agent.SingleSkinMap.ContainsKey(firstHost));
        Assert.True(agent.SingleSkinMap.ContainsKey(secondHost));
        Assert.Equal("1 1 0 0 0", Look(second));
    }
}

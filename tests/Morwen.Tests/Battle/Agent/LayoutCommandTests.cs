/*
 * Checks two things that commands of a battle settle by number: the drawing order of a unit's
 * sprites and the skill row that serves a model. xUnit builds a new instance for each test, so
 * each starts from its own BattleWorld, and Dispose ends that game. The order test calls the
 * agent, while the row test fills the skill table and asks the controller directly.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Battle.Agent;

public sealed class LayoutCommandTests : IDisposable
{
    private readonly BattleWorld world = new();

    public void Dispose() => world.Dispose();

    private SpriteRenderer Sprite(Transform parent, string name, int order)
    {
        var sprite = world.Game.Create<SpriteRenderer>(name);
        sprite.Transform.SetParent(parent, keepWorld: false);
        sprite.SortingOrder = order;
        return sprite;
    }

    [Fact]
    public void Part_orders_add_up_over_calls_while_the_model_order_is_set_with_the_windows_order()
    {
        var unit = world.Spawn(1);
        // A sprite model with two part sprites under its "img".
        var model = Sprite(unit.Transform, "body", 50);
        unit.RendererTransform = model.Transform;
        var img = world.Game.Create("img").Transform;
        img.SetParent(model.Transform, keepWorld: false);
        var a = Sprite(img, "a", 1);
        var b = Sprite(img, "b", 4);
        world.Agent.BattleSortingOrder = 3;

        // Each call adds both its argument and the window's order of 3 to the part sprites. Sprite
        // a goes 1, 9, 17 and sprite b goes 4, 12, 20.
        world.Agent.OnAdjustWatchtowerOrder(1, 5);
        world.Agent.OnAdjustWatchtowerOrder(1, 5);
        Assert.Equal((1 + 10 + 2 * 3, 4 + 10 + 2 * 3), (a.SortingOrder, b.SortingOrder));

        world.Agent.OnAdjustSortingOrder(1, 2);
        // The part gains another 5 and reaches 22, while the model's 50 is replaced by 2 + 3 = 5.
        Assert.Equal((17 + 2 + 3, 2 + 3), (a.SortingOrder, model.SortingOrder));

        // A path names one sprite below the model and sets its order, so b drops what it had
        // gathered and becomes 12.
        world.Agent.OnAdjustPathSortingOrder(1, "img/b", 9);
        Assert.Equal(9 + 3, b.SortingOrder);
    }

    [Fact]
    public void A_skill_row_serves_a_model_itself_when_it_names_it_or_none_else_through_its_first_variant()
    {
        Config_UnitsSkill.SetData(new Config_UnitsSkill { UIDData = 101 });
        Config_UnitsSkill.SetData(new Config_UnitsSkill { UIDData = 102, ResIdData = 5 });
        Config_UnitsSkill.SetData(
            new Config_UnitsSkill
            {
                UIDData = 201,
                ResIdData = 7,
                BasicIdData = 101,
            }
        );
        Config_UnitsSkill.SetData(
            new Config_UnitsSkill
            {
                UIDData = 202,
                ResIdData = 6,
                BasicIdData = 102,
            }
        );
        Config_UnitsSkill.SetData(
            new Config_UnitsSkill
            {
                UIDData = 203,
                ResIdData = 6,
                BasicIdData = 102,
            }
        );

        // Gives the UID of the chosen row, or null when no row serves the model.
        int? Deploy(int skillId, int resId) => world.Controller.OnBindingSkillDeploy(skillId, resId)?.UID;

        // Row 101 names no model, so it serves 9 and also 7, although variant 201 names 7. Row 102
        // names model 5, so model 6 gets 202, the first of its two variants, and model 8 gets
        // nothing.
        Assert.Equal(
            [101, 101, 102, 202, null, null],
            [Deploy(101, 9), Deploy(101, 7), Deploy(102, 5), Deploy(102, 6), Deploy(102, 8), Deploy(999, 5)]
        );
    }
}

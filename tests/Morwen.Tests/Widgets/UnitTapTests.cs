/*
 * Tests that NetViewTouch turns a release point into a hit on a unit and publishes its id. It
 * needs a screen size, a camera with its controller, and a unit on the character layer with a
 * CharacterController to hit; the listener must be registered before the touch.
 */
using Morwen.Engine.Physics;
using Morwen.Engine.Rendering;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Presentation.Camera;
using Morwen.Runtime.UI.Widgets;
using Morwen.Tests.Battle.Agent;

namespace Morwen.Tests.Widgets;

public sealed class UnitTapTests
{
    [Theory]
    [InlineData(1000, true)]
    [InlineData(0, false)]
    public void A_release_over_a_unit_tells_scripts_its_id_only_while_it_lives(long maxHp, bool told)
    {
        using var world = new BattleWorld();
        Display.SetSize(1000, 500);
        var camera = world.Game.Create("BattleCamera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        camera.AddComponent<NetCamController>();
        var unit = world.Spawn(5);
        unit.Transform.Position = Vector3.Zero;
        unit.SceneObject.Layer = NetLayerMask.CharacterLayer;
        unit.SceneObject.AddComponent<CharacterController>();
        // In the zero case the attributes are never set, so the unit is hit in the same place but
        // does not count as living.
        if (maxHp > 0)
            ((NetEntity)unit.EntityAgent!).OnInitAttribute(new NetAttributeTable().Set(NetEntity.InitMaxHpKey, maxHp));
        NetEventDispatcher.OnInit();
        var tapped = new List<long>();
        NetEventDispatcher.AddListener<long>(NetEventType.TouchCharacterNotice, tapped.Add);
        var touch = world.Game.Create<NetViewTouch>("Touch");

        // Ten pixels above the screen's centre, where the camera sees the unit at the origin. The
        // second point lies far from it, and must neither add an id nor clear the one left in Msg.
        touch.OnTouchView(new Vector2(500, 260));
        touch.OnTouchView(new Vector2(900, 60));

        Assert.Equal(told ? [5L] : [], tapped);
        Assert.Equal(told ? 5L : null, NetEngineTools.Msg);
    }
}

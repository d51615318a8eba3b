using Morwen.Engine.Physics;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;

namespace Morwen.Runtime.Battle.Units;

// Model geometry, made once per unit object and kept across lives: controller, skill slot, extra slots.
public partial class NetUnit
{
    public const string SkillSlotName = "skillSlot";
    public const string ExtraSlotRootName = "root";

    /// <summary>Size changes smaller than this keep the controller as it is.</summary>
    public const float SizeTolerance = 0.01f;

    /// <summary>
    /// Takes the model's controller onto the root scaled by <paramref name="size"/>, and makes the unscaled
    /// skill slot and the extra slots. Only the first call on a unit object does anything.
    /// </summary>
    public void OnGenerateSlot(float size)
    {
        if (EngineObject.IsAlive(character) || !EngineObject.IsAlive(RendererTransform))
            return;
        var model = RendererTransform.SceneObject;
        var source = model.GetComponent<CharacterController>();
        if (source is not null)
        {
            initHeight = source.Height;
            initRadius = source.Radius;
            initCenterY = source.Center.Y;
            var made = SceneObject.AddComponent<CharacterController>();
            made.Center = new Vector3(source.Center.X, source.Center.Y * size, source.Center.Z);
            made.SlopeLimit = source.SlopeLimit;
            made.Height = initHeight * size;
            made.SkinWidth = source.SkinWidth;
            made.Radius = initRadius * size;
            made.StepOffset = source.StepOffset;
            source.Destroy();
            character = made;
        }
        initSize = size;
        AttackTransform = RendererTransform.FindChild(AttackName);
        if (AttackTransform is not null)
        {
            var slot = new SceneObject(SkillSlotName, SceneObject.World);
            slot.Transform.SetParent(AttackTransform, keepWorld: false);
            slot.Transform.LocalPosition = Vector3.Zero;
            slot.Transform.LocalScale = Unscaled(size);
        }
        OnGenerateExtraSlot();
        GenerateSlot = true;
    }

    /// <summary>Adapts a pooled model to another size; changes under <see cref="SizeTolerance"/> are ignored.</summary>
    public void InitControllerData(float size)
    {
        if (MathF.Abs(initSize - size) < SizeTolerance || !EngineObject.IsAlive(character))
            return;
        initSize = size;
        character.Center = new Vector3(character.Center.X, initCenterY * size, character.Center.Z);
        character.Height = initHeight * size;
        character.Radius = initRadius * size;
        var slot = EngineObject.IsAlive(AttackTransform) ? AttackTransform.FindChild(SkillSlotName) : null;
        if (slot is not null)
            slot.LocalScale = Unscaled(size);
        if (EngineObject.IsAlive(RendererTransform))
            RendererTransform.LocalScale = new Vector3(size);
    }

    /// <summary>
    /// Moves the children of the model's "root" child onto the unit's root, keeping their placement, and lists
    /// their children as extra effect slots. The list lives as long as the object, so a reused model keeps them.
    /// </summary>
    public void OnGenerateExtraSlot()
    {
        var holder = EngineObject.IsAlive(RendererTransform) ? RendererTransform.FindChild(ExtraSlotRootName) : null;
        if (holder is null)
            return;
        ExtraSlot ??= [];
        while (holder.ChildCount > 0)
        {
            var moved = holder.GetChild(0);
            moved.SetParent(Transform, keepWorld: true);
            for (var i = 0; i < moved.ChildCount; i++)
                ExtraSlot.Add(moved.GetChild(i));
        }
    }

    /// <summary>Puts the root object and all that is under it on a layer.</summary>
    public void SetLayer(int layer)
    {
        NetEngineTools.SetLayer(rootObject, layer);
        Layer = layer;
    }

    /// <summary>Puts only the root object on a layer.</summary>
    public void SetSingleLayer(int layer)
    {
        if (EngineObject.IsAlive(rootObject))
            rootObject.Layer = layer;
        Layer = layer;
    }

    /// <summary>Puts only the model object on a layer, when it is not on it already.</summary>
    public void OnSetLayer(int layer)
    {
        if (EngineObject.IsAlive(RendererTransform) && RendererTransform.SceneObject.Layer != layer)
            RendererTransform.SceneObject.Layer = layer;
        Layer = layer;
    }

    private static Vector3 Unscaled(float size) => new(1 / size, 1 / size, 1 / size);
}

using Morwen.Engine.Physics;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;

namespace Morwen.Runtime.Scripting.Extensions;

// Active flags, sibling order, parents, names, layout rebuilds and switches of sibling components.
public static partial class ZuLuaExtensions
{
    /// <summary>Sets the object's own active flag, only when it differs, so activation never runs twice.</summary>
    public static void SetActive(this Component com, bool value)
    {
        if (IsLive(com) && com.SceneObject.ActiveSelf != value)
            com.SceneObject.SetActive(value);
    }

    /// <summary>The object's own active flag; false when missing.</summary>
    public static bool GetActive(this Component com) => IsLive(com) && com.SceneObject.ActiveSelf;

    public static void SetAsLastSibling(this Component com)
    {
        if (TryTransform(com, out var transform))
            transform.SetAsLastSibling();
    }

    public static void SetAsFirstSibling(this Component com)
    {
        if (TryTransform(com, out var transform))
            transform.SetAsFirstSibling();
    }

    public static void SetAsLastSibling(this SceneObject obj)
    {
        if (IsLive(obj))
            obj.Transform.SetAsLastSibling();
    }

    public static void SetAsFirstSibling(this SceneObject obj)
    {
        if (IsLive(obj))
            obj.Transform.SetAsFirstSibling();
    }

    /// <summary>Re-parents under <paramref name="parent"/> (none when it is missing) as the first child.</summary>
    public static void SetFirstParent(this Component com, Component? parent, bool isWorld) =>
        Reparent(com, TryTransform(parent, out var under) ? under : null, isWorld, first: true);

    /// <summary>Re-parents under <paramref name="parent"/>, which must be live, as the first child.</summary>
    public static void SetFirstParent(this Component com, SceneObject parent, bool isWorld) =>
        Reparent(com, parent.Transform, isWorld, first: true);

    /// <summary>Re-parents under <paramref name="parent"/> (none when it is missing) as the last child.</summary>
    public static void SetLastParent(this Component com, Component? parent, bool isWorld) =>
        Reparent(com, TryTransform(parent, out var under) ? under : null, isWorld, first: false);

    /// <summary>Re-parents under <paramref name="parent"/>, which must be live, as the last child.</summary>
    public static void SetLastParent(this Component com, SceneObject parent, bool isWorld) =>
        Reparent(com, parent.Transform, isWorld, first: false);

    private static void Reparent(Component com, Transform? parent, bool keepWorld, bool first)
    {
        if (!TryTransform(com, out var transform))
            return;
        transform.SetParent(parent, keepWorld);
        if (first)
            transform.SetAsFirstSibling();
        else
            transform.SetAsLastSibling();
    }

    public static void SetName(this SceneObject obj, string name)
    {
        if (IsLive(obj))
            obj.Name = name;
    }

    /// <summary>Destroys the component's scene object at the end of the frame.</summary>
    public static void DestroyObj(this Component com)
    {
        if (IsLive(com))
            com.SceneObject.Destroy();
    }

    /// <summary>Lays out the object's UI rectangle now.</summary>
    public static void OnForceRebuildLayout(this Component com)
    {
        if (TryRect(com, out var rect))
            UiLayout.RebuildNow(rect);
    }

    /// <summary>Lays out the object's UI rectangle now.</summary>
    public static void OnForceRebuildLayout(this SceneObject obj)
    {
        if (IsLive(obj))
            OnForceRebuildLayout(obj.Transform);
    }

    /// <summary>Switches the object's text shadow, when it has one (an outline is not a shadow here).</summary>
    public static void OnEnabledShadow(this Component com, bool active)
    {
        if (!IsLive(com))
            return;
        foreach (var part in com.SceneObject.Components)
            if (part.GetType() == typeof(Shadow) && !part.IsDestroyed)
            {
                part.Enabled = active;
                return;
            }
    }

    public static void SetVerticalLayoutGroupActive(this Component com, bool value) =>
        Switch(IsLive(com) ? com.SceneObject.GetComponent<VerticalLayoutGroup>() : null, value);

    public static void SetContentSizeFitterActive(this Component com, bool value) =>
        Switch(IsLive(com) ? com.SceneObject.GetComponent<ContentSizeFitter>() : null, value);

    public static void SetColliderActive(this Component com, bool value) =>
        Switch(IsLive(com) ? com.SceneObject.GetComponent<Collider2D>() : null, value);

    private static void Switch(Component? part, bool enabled)
    {
        if (part is not null)
            part.Enabled = enabled;
    }

    /// <summary>Shows <paramref name="title"/> on the label.</summary>
    public static void SetTitle(this UiText label, string title)
    {
        if (IsLive(label))
            label.Text = title;
    }

    /// <summary>Shows <paramref name="title"/> on the transform's label, when it has one.</summary>
    public static void SetTitle(this Transform transform, string title)
    {
        if (IsLive(transform) && transform.SceneObject.GetComponent<UiText>() is { } label)
            label.Text = title;
    }

    /// <summary>Gives the image <paramref name="target"/>'s sprite, or none when it is missing.</summary>
    public static void OnSyncImgSprite(this Image image, Image? target)
    {
        if (IsLive(image))
            image.Sprite = IsLive(target) ? target.Sprite : null;
    }
}

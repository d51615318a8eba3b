using Morwen.Engine.Diagnostics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// A mask that lets input through: it writes its graphic's shape into the stencil like a mask, so a
/// <see cref="HoleImage"/> below draws everywhere but there, while the pointer is let through its rectangle and
/// taken only outside it.
/// </summary>
public sealed class Hole : Component, IMaterialModifier, IRaycastFilter, IStencilRestore
{
    /// <summary>Stencil levels there are bits for.</summary>
    public const int MaxDepth = 8;

    private const byte AllBits = 0xFF;
    private const byte HoleBit = 1;

    /// <summary>Scratch of <see cref="TellStencilUsers"/>.</summary>
    private static readonly List<Graphic> Users = [];

    private bool showMaskGraphic = true;

    public UiRect? m_RectTransform;
    public Graphic? m_Graphic;
    public Material? m_MaskMaterial;
    public Material? m_UnmaskMaterial;

    /// <summary>Whether the hole's own graphic shows, or only shapes the hole.</summary>
    public bool m_ShowMaskGraphic
    {
        get => showMaskGraphic;
        set
        {
            if (showMaskGraphic == value)
                return;
            showMaskGraphic = value;
            Graphic?.SetMaterialDirty();
        }
    }

    public UiRect? RectTransform => m_RectTransform ??= Transform as UiRect;

    public Graphic? Graphic => m_Graphic is { IsDestroyed: false } g ? g : m_Graphic = GetComponent<Graphic>();

    public bool MaskEnabled() => IsActiveAndEnabled && Graphic is not null;

    protected override void OnEnable()
    {
        Graphic?.SetMaterialDirty();
        TellStencilUsers();
    }

    protected override void OnDisable()
    {
        Graphic?.SetMaterialDirty();
        Release(ref m_MaskMaterial);
        Release(ref m_UnmaskMaterial);
        TellStencilUsers();
    }

    // The graphics below work out their stencil test again.
    private void TellStencilUsers()
    {
        Users.Clear();
        SceneObject.GetComponentsInChildren(Users, includeInactive: true);
        foreach (var user in Users)
            if (user != Graphic)
                user.SetMaterialDirty();
        Users.Clear();
    }

    protected override void OnDestroy()
    {
        Release(ref m_MaskMaterial);
        Release(ref m_UnmaskMaterial);
    }

    public Material GetModifiedMaterial(Material baseMaterial)
    {
        if (!MaskEnabled())
            return baseMaterial;
        var depth = StencilDepth.OfMasks(SceneObject);
        if (depth >= MaxDepth)
        {
            Log.Error($"Attempting to use a stencil mask with depth > 8 ({SceneObject.Name})");
            return baseMaterial;
        }
        Replace(ref m_MaskMaterial, baseMaterial, MaskState(depth, showMaskGraphic));
        Replace(ref m_UnmaskMaterial, baseMaterial, UnmaskState(depth));
        return m_MaskMaterial!;
    }

    public Material? GetRestoreMaterial() => MaskEnabled() ? m_UnmaskMaterial : null;

    /// <summary>Sets this level's bit where the levels above are set; the first level needs nothing above.</summary>
    public static StencilState MaskState(int depth, bool colour)
    {
        if (depth == 0)
            return new StencilState(StencilCompare.Always, HoleBit, StencilOperation.Replace, AllBits, AllBits, colour);
        var bit = 1 << depth;
        var both = (byte)(bit | (bit - 1));
        return new StencilState(StencilCompare.Equal, both, StencilOperation.Replace, (byte)(bit - 1), both, colour);
    }

    /// <summary>Clears this level's bit again once the hole's children are drawn.</summary>
    public static StencilState UnmaskState(int depth)
    {
        if (depth == 0)
            return new StencilState(StencilCompare.Always, HoleBit, StencilOperation.Zero, AllBits, AllBits, false);
        var bit = 1 << depth;
        var below = (byte)(bit - 1);
        return new StencilState(
            StencilCompare.Equal,
            below,
            StencilOperation.Replace,
            below,
            (byte)(bit | below),
            false
        );
    }

    /// <summary>Inside the hole the pointer passes to what lies under; outside it is taken.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        !IsActiveAndEnabled || RectTransform is not { } rect || !rect.ContainsScreenPoint(screenPoint, eventCamera);

    private void Replace(ref Material? held, Material baseMaterial, StencilState state)
    {
        Release(ref held);
        held = new Material(baseMaterial) { Stencil = state, Name = baseMaterial.Name + " (hole)" };
    }

    private void Release(ref Material? held)
    {
        if (held is { IsDestroyed: false })
            SceneObject.World.DestroyNow(held);
        held = null;
    }
}

using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

/// <summary>
/// Something a canvas draws: a mesh in its rectangle's local space, tinted by <see cref="Color"/>, drawn with a
/// material and a texture. The mesh is populated by <see cref="OnPopulateMesh"/>, passed through the mesh
/// effects on the object in component order, and kept until something marks it dirty. A graphic is also what
/// the pointer hits: see <see cref="Raycast"/>.
/// </summary>
public abstract partial class Graphic : Component, IUiRectListener
{
    private readonly UiMesh mesh = new();
    private Color color = Color.White;
    private Material? material;
    private Material? renderMaterial;
    private bool verticesDirty = true;
    private bool materialDirty = true;

    /// <summary>Multiplies the graphic's pixels; carried in the vertex colours.</summary>
    public Color Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The material drawn with; null for <see cref="DefaultMaterial"/>.</summary>
    public Material? Material
    {
        get => material;
        set
        {
            if (material == value)
                return;
            material = value;
            SetMaterialDirty();
        }
    }

    /// <summary>Whether the pointer can hit this graphic; invisible and empty graphics are hit too.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether stencil masks above clip this graphic.</summary>
    public bool Maskable { get; set; } = true;

    /// <summary>The material used when none is set.</summary>
    public virtual Material DefaultMaterial => BuiltInShaders.DefaultMaterial;

    /// <summary>The texture drawn; null draws with the material's own, else plain white.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>The material after the material modifiers on the object, rebuilt when marked dirty.</summary>
    public Material MaterialForRendering
    {
        get
        {
            if (materialDirty || renderMaterial is null || renderMaterial.IsDestroyed)
                UpdateMaterial();
            return renderMaterial!;
        }
    }

    /// <summary>The mesh as last built, in local space.</summary>
    public UiMesh Mesh => mesh;

    /// <summary>This object's rectangle; a graphic turns its object's transform into one when it has none.</summary>
    public UiRect Rect => Transform as UiRect ?? SceneObject.AddComponent<UiRect>();

    /// <summary>The nearest canvas at or above this object, or null.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    internal bool RebuildQueued { get; set; }

    /// <summary>Asks for a new mesh before the next drawing; text and images call it when their content changes.</summary>
    public virtual void SetVerticesDirty()
    {
        verticesDirty = true;
        Queue();
    }

    /// <summary>Asks for the material to be worked out again (a modifier or mask changed).</summary>
    public virtual void SetMaterialDirty()
    {
        materialDirty = true;
        Queue();
    }

    /// <summary>Asks for a layout of the tree this graphic is in, because its preferred size changed.</summary>
    public virtual void SetLayoutDirty()
    {
        if (!IsDestroyed)
            UiLayout.MarkForRebuild(Rect);
    }

    public void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>Fills the mesh in local space; the default is the rectangle in <see cref="Color"/>.</summary>
    protected virtual void OnPopulateMesh(UiMesh target)
    {
        target.Clear();
        AddRectQuad(target, Rect.Rect, WholeTexture, color.ToColor32());
    }

    /// <summary>The texture coordinates of a whole texture.</summary>
    protected static readonly Mathematics.Rect WholeTexture = new(0, 0, 1, 1);

    /// <summary>Adds a rectangle as one quad with the given texture coordinates at its corners.</summary>
    protected static void AddRectQuad(UiMesh target, Mathematics.Rect r, Mathematics.Rect uv, Color32 c) =>
        target.AddQuad(
            new Vertex(new Vector3(r.XMin, r.YMin, 0), new Vector2(uv.XMin, uv.YMin), c),
            new Vertex(new Vector3(r.XMax, r.YMin, 0), new Vector2(uv.XMax, uv.YMin), c),
            new Vertex(new Vector3(r.XMax, r.YMax, 0), new Vector2(uv.XMax, uv.YMax), c),
            new Vertex(new Vector3(r.XMin, r.YMax, 0), new Vector2(uv.XMin, uv.YMax), c)
        );

    public virtual void OnRectSizeChanged() => SetVerticesDirty();

    public virtual void OnRectChildrenChanged() { }

    protected internal override void Awake() => _ = Rect;

    protected internal override void OnEnable() => SetAllDirty();

    protected internal override void OnDisable() => SetLayoutDirty();

    /// <summary>Rebuilds what is dirty now; true when the mesh was rebuilt.</summary>
    public bool RebuildIfDirty()
    {
        if (IsDestroyed)
            return false;
        if (materialDirty)
            UpdateMaterial();
        if (!verticesDirty)
            return false;
        verticesDirty = false;
        OnPopulateMesh(mesh);
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IMeshModifier modifier && components[i].IsActiveAndEnabled)
                modifier.ModifyMesh(mesh);
        return true;
    }

    private void UpdateMaterial()
    {
        materialDirty = false;
        var result = EngineObject.IsAlive(material) ? material : DefaultMaterial;
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IMaterialModifier modifier && components[i].IsActiveAndEnabled)
                result = modifier.GetModifiedMaterial(result);
        renderMaterial = EngineObject.IsAlive(result) ? result : DefaultMaterial;
    }

    private void Queue()
    {
        if (!IsDestroyed)
            UiSystem.Of(SceneObject.World).QueueRebuild(this);
    }
}

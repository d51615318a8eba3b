/*
 * Shows a posed skeleton as quads in a canvas mesh. Definition, Skin, Animation and Loop feed the
 * shared SkeletonPlayer when it builds, and the skeleton and tracks it then holds are what the
 * other members read. While enabled, the component is enlisted with the world's AnimationSystem,
 * whose frame call advances the player and marks the vertices dirty; OnPopulateMesh then turns the
 * slots, in draw order, into quads.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.UI;

namespace Morwen.Engine.Animation;

/// <summary>
/// A cut-out skeleton drawn by a canvas, at the pivot of its rectangle: skeleton units become canvas units by
/// <see cref="PixelsPerUnit"/>. A graphic draws one texture, so the parts should share one atlas; the first
/// part's texture is used. Its mesh is rebuilt only on frames in which the pose moved.
/// </summary>
public sealed class CutoutGraphic : Graphic, IAnimated, ISkeletonHost
{
    /// <summary>Canvas units for one skeleton unit, as for sprites of 100 pixels a unit.</summary>
    public const float DefaultPixelsPerUnit = 100;

    private readonly SkeletonPlayer player = new();
    private SkeletonDefinition? definition;

    public SkeletonDefinition? Definition
    {
        get => definition;
        // Before Awake the value is only stored, and Awake builds from it. Skin, Animation and
        // Loop are read only during a build, so changing them later needs a call to Rebuild.
        set
        {
            definition = value;
            if (Awoken)
                Rebuild();
        }
    }

    public string Skin { get; set; } = "";
    public string Animation { get; set; } = "";
    public bool Loop { get; set; } = true;
    public float TimeScale { get; set; } = 1;
    public bool FlipX { get; set; }
    public float PixelsPerUnit { get; set; } = DefaultPixelsPerUnit;

    public Skeleton? Skeleton => player.Skeleton;
    public SkeletonTracks? Tracks => player.Tracks;

    public override Texture? MainTexture
    {
        get
        {
            if (Skeleton is not { } skeleton)
                return null;
            var order = skeleton.DrawOrder;
            for (var i = 0; i < order.Count; i++)
                if (order[i].Part?.Sprite is { } sprite)
                    return sprite.Texture;
            return null;
        }
    }

    public void Rebuild()
    {
        // A new skeleton can change both the quads and the texture taken from its first part, so
        // vertices and material are both marked.
        player.Build(definition, Skin, Animation, Loop, this);
        SetVerticesDirty();
        SetMaterialDirty();
    }

    protected internal override void Awake()
    {
        base.Awake();
        player.Build(definition, Skin, Animation, Loop, this);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        AnimationSystem.Of(SceneObject.World).Enlist(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        AnimationSystem.Of(SceneObject.World).Withdraw(this);
    }

    protected internal override void OnDestroy() => AnimationSystem.Of(SceneObject.World).Withdraw(this);

    void IAnimated.AdvanceFrame(float deltaSeconds, float unscaledDeltaSeconds)
    {
        // Advance stands first so that it runs every frame; the animator is looked up only when
        // the player reports no change, since it can move the pose without the player knowing.
        if (player.Advance(deltaSeconds * TimeScale, FlipX ? -1 : 1) || DrivenByAnimator())
            SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UiMesh target)
    {
        target.Clear();
        if (Skeleton is not { } skeleton)
            return;
        // NaN or infinity falls back to 100; zero and negative values pass through. At 100, a
        // corner at 0.5 lands at 50 canvas units.
        var scale = float.IsFinite(PixelsPerUnit) ? PixelsPerUnit : DefaultPixelsPerUnit;
        Span<Vector2> corners = stackalloc Vector2[4];
        var order = skeleton.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var slot = order[i];
            if (!SkeletonGeometry.TryGetQuad(slot, corners, out var sprite))
                continue;
            var tint = SkeletonGeometry.Tint(Color, skeleton, slot);
            var uv = sprite.UvRect;
            // Corners must run left-bottom, right-bottom, right-top, left-top in UV terms, or the
            // sprite appears turned or mirrored.
            target.AddQuad(
                new Vertex(new Vector3(corners[0] * scale, 0), new Vector2(uv.XMin, uv.YMin), tint),
                new Vertex(new Vector3(corners[1] * scale, 0), new Vector2(uv.XMax, uv.YMin), tint),
                new Vertex(new Vector3(corners[2] * scale, 0), new Vector2(uv.XMax, uv.YMax), tint),
                new Vertex(new Vector3(corners[3] * scale, 0), new Vector2(uv.XMin, uv.YMax), tint)
            );
        }
    }

    private bool DrivenByAnimator() => GetComponent<Animator>() is { IsActiveAndEnabled: true, Graph: not null };
}

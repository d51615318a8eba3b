using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;

namespace Morwen.Engine.Animation;

/// <summary>
/// Draws a cut-out skeleton in the world: each slot's sprite on its bone, back to front, through the scene's
/// sorting like any renderer. Slots whose sprites share an atlas draw in one batch. Its tracks play in the
/// animation stage; an <see cref="Animator"/> on the same object may pose it instead.
/// </summary>
public sealed class CutoutRenderer : Renderer, IAnimated, ISkeletonHost, ITintable
{
    private readonly SkeletonPlayer player = new();
    private SkeletonDefinition? definition;

    public SkeletonDefinition? Definition
    {
        get => definition;
        set
        {
            definition = value;
            if (Awoken)
                Rebuild();
        }
    }

    /// <summary>The skin put on when the skeleton is built; empty for the default parts.</summary>
    public string Skin { get; set; } = "";

    /// <summary>The motion played on track 0 when the skeleton is built; empty for the setup pose.</summary>
    public string Animation { get; set; } = "";

    public bool Loop { get; set; } = true;

    /// <summary>Multiplies the speed of every track.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Mirrors the skeleton left to right.</summary>
    public bool FlipX { get; set; }

    public Color Color { get; set; } = Color.White;

    public Skeleton? Skeleton => player.Skeleton;

    /// <summary>The tracks of the skeleton; null until it is built.</summary>
    public SkeletonTracks? Tracks => player.Tracks;

    /// <summary>Builds the skeleton again from the definition, skin and motion set now.</summary>
    public void Rebuild() => player.Build(definition, Skin, Animation, Loop, this);

    protected internal override void Awake() => Rebuild();

    protected internal override void OnEnable() => AnimationSystem.Of(SceneObject.World).Enlist(this);

    protected internal override void OnDisable() => AnimationSystem.Of(SceneObject.World).Withdraw(this);

    protected internal override void OnDestroy()
    {
        AnimationSystem.Of(SceneObject.World).Withdraw(this);
        base.OnDestroy();
    }

    void IAnimated.AdvanceFrame(float deltaSeconds, float unscaledDeltaSeconds) =>
        player.Advance(deltaSeconds * TimeScale, FlipX ? -1 : 1);

    public override Bounds Bounds
    {
        get
        {
            var matrix = Transform.LocalToWorldMatrix;
            if (Skeleton is not { } skeleton)
                return new Bounds(matrix.Translation, Vector3.Zero);
            Span<Vector2> corners = stackalloc Vector2[4];
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            var order = skeleton.DrawOrder;
            for (var i = 0; i < order.Count; i++)
            {
                if (!SkeletonGeometry.TryGetQuad(order[i], corners, out _))
                    continue;
                foreach (var corner in corners)
                {
                    var world = Vector3.Transform(new Vector3(corner, 0), matrix);
                    min = Vector3.Min(min, world);
                    max = Vector3.Max(max, world);
                }
            }
            return min.X > max.X ? new Bounds(matrix.Translation, Vector3.Zero) : Bounds.FromMinMax(min, max);
        }
    }

    protected internal override void AddDraws(DrawList list)
    {
        if (Skeleton is not { } skeleton)
            return;
        var matrix = Transform.LocalToWorldMatrix;
        var material = MaterialFor(0);
        Span<Vector2> corners = stackalloc Vector2[4];
        var order = skeleton.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var slot = order[i];
            if (!SkeletonGeometry.TryGetQuad(slot, corners, out var sprite))
                continue;
            var first = list.IndexCount;
            var tint = SkeletonGeometry.Tint(Color, skeleton, slot);
            var uv = sprite.UvRect;
            list.AddQuad(
                new Vertex(Vector3.Transform(new Vector3(corners[0], 0), matrix), new Vector2(uv.XMin, uv.YMin), tint),
                new Vertex(Vector3.Transform(new Vector3(corners[1], 0), matrix), new Vector2(uv.XMax, uv.YMin), tint),
                new Vertex(Vector3.Transform(new Vector3(corners[2], 0), matrix), new Vector2(uv.XMax, uv.YMax), tint),
                new Vertex(Vector3.Transform(new Vector3(corners[3], 0), matrix), new Vector2(uv.XMin, uv.YMax), tint)
            );
            Submit(list, first, sprite.Texture, material);
        }
    }
}

using Morwen.Engine.Mathematics;

namespace Morwen.Engine.Rendering;

/// <summary>
/// Everything one frame draws, in order: the engine fills it from the scene and the renderer plays it. The
/// arrays are kept from frame to frame, so building a frame allocates nothing once they have grown.
/// </summary>
public sealed class DrawList
{
    private Vertex[] vertices = new Vertex[4096];
    private int[] indices = new int[6144];
    private DrawCommand[] commands = new DrawCommand[256];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public int CommandCount { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);
    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, CommandCount);

    /// <summary>
    /// Empties the list for the next frame. The commands of this one let go of their textures, materials and
    /// targets, so a frame that drew fewer commands does not keep an earlier frame's images alive.
    /// </summary>
    public void Clear()
    {
        Array.Clear(commands, 0, CommandCount);
        VertexCount = 0;
        IndexCount = 0;
        CommandCount = 0;
    }

    /// <summary>Reserves room for vertices and returns them with the index of the first.</summary>
    public Span<Vertex> AddVertices(int count, out int first)
    {
        Grow(ref vertices, VertexCount + count);
        first = VertexCount;
        VertexCount += count;
        return vertices.AsSpan(first, count);
    }

    /// <summary>Multiplies the alpha of the vertices from <paramref name="first"/> on by <paramref name="alpha"/>, 0..1.</summary>
    public void FadeVertices(int first, float alpha)
    {
        for (var i = first; i < VertexCount; i++)
        {
            ref var v = ref vertices[i];
            v.Color = v.Color with { A = (byte)MathF.Round(v.Color.A * alpha) };
        }
    }

    public Span<int> AddIndices(int count)
    {
        Grow(ref indices, IndexCount + count);
        var start = IndexCount;
        IndexCount += count;
        return indices.AsSpan(start, count);
    }

    /// <summary>Adds a quad of four vertices in order bottom-left, bottom-right, top-right, top-left.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var quad = AddVertices(4, out var first);
        quad[0] = a;
        quad[1] = b;
        quad[2] = c;
        quad[3] = d;
        var index = AddIndices(6);
        index[0] = first;
        index[1] = first + 1;
        index[2] = first + 2;
        index[3] = first;
        index[4] = first + 2;
        index[5] = first + 3;
    }

    public void SetTarget(RenderTexture? target, RectInt viewport) =>
        Add(
            new DrawCommand
            {
                Kind = DrawCommandKind.SetTarget,
                Target = target,
                Viewport = viewport,
            }
        );

    public void Clear(Color color, bool colour = true, bool stencil = true) =>
        Add(
            new DrawCommand
            {
                Kind = DrawCommandKind.Clear,
                ClearColor = color,
                ClearsColor = colour,
                ClearsStencil = stencil,
            }
        );

    public void SetView(in Matrix4x4 viewProjection) =>
        Add(new DrawCommand { Kind = DrawCommandKind.SetView, ViewProjection = viewProjection });

    /// <summary>
    /// Draws the indices added since <paramref name="firstIndex"/>. Consecutive draws with the same texture,
    /// material, overrides, blend, stencil and scissor are merged into one.
    /// </summary>
    public void Draw(
        int firstIndex,
        Texture? texture,
        Material? material,
        MaterialProperties? overrides,
        BlendMode blend,
        StencilState stencil,
        RectInt? scissor = null
    )
    {
        var count = IndexCount - firstIndex;
        if (count <= 0)
            return;
        if (CommandCount > 0)
        {
            ref var last = ref commands[CommandCount - 1];
            if (
                last.Kind == DrawCommandKind.Triangles
                && last.FirstIndex + last.IndexCount == firstIndex
                && last.Texture == texture
                && last.Material == material
                && last.Overrides == overrides
                && last.Blend == blend
                && last.Stencil == stencil
                && last.Scissor == scissor
            )
            {
                last.IndexCount += count;
                return;
            }
        }
        Add(
            new DrawCommand
            {
                Kind = DrawCommandKind.Triangles,
                FirstIndex = firstIndex,
                IndexCount = count,
                Texture = texture,
                Material = material,
                Overrides = overrides,
                Blend = blend,
                Stencil = stencil,
                Scissor = scissor,
            }
        );
    }

    /// <summary>A full-screen pass of <paramref name="source"/> into the current target through the material.</summary>
    public void FullScreen(Texture source, Material material, BlendMode blend = BlendMode.Opaque) =>
        Add(
            new DrawCommand
            {
                Kind = DrawCommandKind.FullScreen,
                Texture = source,
                Material = material,
                Blend = blend,
                Stencil = StencilState.Disabled,
            }
        );

    public void Add(in DrawCommand command)
    {
        Grow(ref commands, CommandCount + 1);
        commands[CommandCount++] = command;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length)
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}

/*
 * Owns two sets of GL buffers: a stream set refilled from a DrawList, and a quad written once.
 * CreateBuffers must run first, with the context current; it allocates both sets and records the
 * vertex layout in each vertex array. UploadGeometry then grows the stream capacities if needed,
 * replaces the storage and copies the new data in. DeleteBuffers releases both sets, after which
 * neither can be drawn.
 */
using System.Runtime.CompilerServices;
using Morwen.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Morwen.Desktop.Rendering;

// The streamed vertex and index buffers, and the fixed quad of full-screen passes.
public sealed partial class GlRenderer
{
    /// <summary>
    /// Two triangles of three indices each, matching the order list in CreateBuffers.
    /// </summary>
    private const uint QuadIndexCount = 6;

    /// <summary>Buffers start this large and double when a frame needs more, so steady frames never reallocate.</summary>
    private const int InitialVertexCapacity = 4096;
    /// <summary>
    /// One and a half times the vertex count, the ratio of a quad with 4 vertices and 6 indices:
    /// both starting sizes hold 1024 quads.
    /// </summary>
    private const int InitialIndexCapacity = 6144;

    private uint streamArray;
    private uint streamVertices;
    private uint streamIndices;
    /// <summary>
    /// Both capacities count elements, not bytes; they are multiplied by the element size when
    /// storage is allocated.
    /// </summary>
    private int vertexCapacity;
    private int indexCapacity;
    private uint quadArray;
    private uint quadVertices;
    private uint quadIndices;

    private unsafe void CreateBuffers()
    {
        // The attribute offsets are fixed numbers, so a change to Vertex that alters its size
        // stops here instead of drawing garbled geometry. A reordering that keeps the size would
        // pass.
        if (Unsafe.SizeOf<Vertex>() != VertexStride)
            throw new InvalidOperationException($"the vertex is {Unsafe.SizeOf<Vertex>()} bytes, not {VertexStride}");
        streamArray = gl.GenVertexArray();
        streamVertices = gl.GenBuffer();
        streamIndices = gl.GenBuffer();
        gl.BindVertexArray(streamArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, streamVertices);
        vertexCapacity = InitialVertexCapacity;
        gl.BufferData(
            BufferTargetARB.ArrayBuffer,
            (nuint)(vertexCapacity * VertexStride),
            null,
            BufferUsageARB.StreamDraw
        );
        // The index buffer binding is stored in the bound vertex array, so the array has to be
        // bound before this line.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, streamIndices);
        indexCapacity = InitialIndexCapacity;
        gl.BufferData(
            BufferTargetARB.ElementArrayBuffer,
            (nuint)(indexCapacity * sizeof(int)),
            null,
            BufferUsageARB.StreamDraw
        );
        // Each attribute pointer remembers the array buffer bound at this moment, so
        // streamVertices must still be bound.
        DescribeVertex();

        // Clip-space corners, texture coordinates from the bottom left, white.
        ReadOnlySpan<Vertex> corners =
        [
            new(new Vector3(-1, -1, 0), new Vector2(0, 0), Color32.White),
            new(new Vector3(1, -1, 0), new Vector2(1, 0), Color32.White),
            new(new Vector3(1, 1, 0), new Vector2(1, 1), Color32.White),
            new(new Vector3(-1, 1, 0), new Vector2(0, 1), Color32.White),
        ];
        // The triangles share the diagonal from corner 0 to corner 2 and both run anticlockwise.
        ReadOnlySpan<int> order = [0, 1, 2, 0, 2, 3];
        quadArray = gl.GenVertexArray();
        quadVertices = gl.GenBuffer();
        quadIndices = gl.GenBuffer();
        gl.BindVertexArray(quadArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, quadVertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, quadIndices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, order, BufferUsageARB.StaticDraw);
        DescribeVertex();
        // Unbinding keeps a later index buffer binding from changing the quad's array.
        gl.BindVertexArray(0);
    }

    /// <summary>
    /// Three position floats take 12 bytes, each uv 8 and the colour 4: 12 + 8 + 8 + 4 = 32, and
    /// the offsets below are the running sums.
    /// </summary>
    private const int VertexStride = 32;
    private const int UvOffset = 12;
    private const int Uv2Offset = 20;
    private const int ColorOffset = 28;

    /// <summary>The engine's vertex as it lies in memory: position, uv, second uv, colour bytes.</summary>
    private unsafe void DescribeVertex()
    {
        gl.EnableVertexAttribArray(ProgramSources.PositionLocation);
        gl.VertexAttribPointer(
            ProgramSources.PositionLocation,
            3,
            VertexAttribPointerType.Float,
            false,
            VertexStride,
            (void*)0
        );
        gl.EnableVertexAttribArray(ProgramSources.UvLocation);
        gl.VertexAttribPointer(
            ProgramSources.UvLocation,
            2,
            VertexAttribPointerType.Float,
            false,
            VertexStride,
            (void*)UvOffset
        );
        gl.EnableVertexAttribArray(ProgramSources.Uv2Location);
        gl.VertexAttribPointer(
            ProgramSources.Uv2Location,
            2,
            VertexAttribPointerType.Float,
            false,
            VertexStride,
            (void*)Uv2Offset
        );
        // The colour's four bytes are normalised, so 255 reaches the shader as 1.0 and 0 as 0.0.
        gl.EnableVertexAttribArray(ProgramSources.ColorLocation);
        gl.VertexAttribPointer(
            ProgramSources.ColorLocation,
            4,
            VertexAttribPointerType.UnsignedByte,
            true,
            VertexStride,
            (void*)ColorOffset
        );
    }

    /// <summary>Streams the frame's geometry, orphaning last frame's storage so the driver need not wait for it.</summary>
    private unsafe void UploadGeometry(DrawList list)
    {
        // Bound first so that the index buffer binding below lands in the stream array; it stays
        // bound on return.
        gl.BindVertexArray(streamArray);
        var vertices = list.Vertices;
        var indices = list.Indices;
        // Capacities only grow, so one large frame sets the size for those after it.
        vertexCapacity = Grown(vertexCapacity, vertices.Length);
        indexCapacity = Grown(indexCapacity, indices.Length);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, streamVertices);
        // Allocating with null data gives the buffer fresh storage at full capacity, even when the
        // size has not changed; the copy then fills only the part in use.
        gl.BufferData(
            BufferTargetARB.ArrayBuffer,
            (nuint)(vertexCapacity * VertexStride),
            null,
            BufferUsageARB.StreamDraw
        );
        if (!vertices.IsEmpty)
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, streamIndices);
        gl.BufferData(
            BufferTargetARB.ElementArrayBuffer,
            (nuint)(indexCapacity * sizeof(int)),
            null,
            BufferUsageARB.StreamDraw
        );
        // An empty list skips the copy but still gets new storage.
        if (!indices.IsEmpty)
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, 0, indices);
    }

    /// <summary>
    /// Doubles until the need fits: 4096 with 10000 needed goes to 8192 and then 16384, while a
    /// need of exactly 4096 changes nothing. The capacity must start above zero, as doubling zero
    /// would never end.
    /// </summary>
    private static int Grown(int capacity, int needed)
    {
        while (capacity < needed)
            capacity *= 2;
        return capacity;
    }

    /// <summary>
    /// Needs the context that made the buffers to be current still; the fields keep their old
    /// names, so CreateBuffers has to run again before further use.
    /// </summary>
    private void DeleteBuffers()
    {
        gl.DeleteVertexArray(streamArray);
        gl.DeleteBuffer(streamVertices);
        gl.DeleteBuffer(streamIndices);
        gl.DeleteVertexArray(quadArray);
        gl.DeleteBuffer(quadVertices);
        gl.DeleteBuffer(quadIndices);
    }
}

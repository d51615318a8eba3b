/*
 * Turns the live particles, the first count entries of particles, into world-space quads and a box
 * around them. Both Bounds and AddDraws take the size from Looks, so over-lifetime scaling counts
 * in each. Positions are stored in simulation space: local ones go through the object's matrix
 * here, world ones are used as they are.
 */
using Morwen.Engine.Mathematics;

namespace Morwen.Engine.Rendering.Particles;

// Drawing: one quad a particle, all in one draw, facing the camera (which looks along +z).
public sealed partial class ParticleSystem
{
    public override Bounds Bounds
    {
        get
        {
            var local = SimulationSpace == ParticleSimulationSpace.Local;
            var matrix = Transform.LocalToWorldMatrix;
            if (count == 0)
                return new Bounds(matrix.Translation, Vector3.Zero);
            // The box starts inside out so that the first particle replaces both ends; count is
            // above zero here.
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < count; i++)
            {
                ref readonly var p = ref particles[i];
                // Half the diagonal holds the quad however it is turned.
                var reach = new Vector3(Looks(p).Size * 0.7072f);
                min = Vector3.Min(min, p.Position - reach);
                max = Vector3.Max(max, p.Position + reach);
            }
            var box = Bounds.FromMinMax(min, max);
            return local ? box.Transform(matrix) : box;
        }
    }

    protected internal override void AddDraws(DrawList list)
    {
        if (count == 0)
            return;
        var sprite = EngineObjectAlive(Sprite) ? Sprite : null;
        var uv = sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var matrix = Transform.LocalToWorldMatrix;
        var first = list.IndexCount;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var (color, size) = Looks(p);
            // Looks gives 0 for a size that is negative or not finite, so such a particle adds no
            // quad.
            if (size <= 0)
                continue;
            var c = color.ToColor32();
            var turn = p.Rotation * MathF.PI / 180f;
            var half = size * 0.5f;
            var right = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0) * half;
            // This is right turned a quarter further: size 2 at 90 degrees gives right (0, 1, 0)
            // and up (-1, 0, 0).
            var up = new Vector3(-right.Y, right.X, 0);
            list.AddQuad(
                Corner(p.Position - right - up, new Vector2(uv.XMin, uv.YMin), c, local, matrix),
                Corner(p.Position + right - up, new Vector2(uv.XMax, uv.YMin), c, local, matrix),
                Corner(p.Position + right + up, new Vector2(uv.XMax, uv.YMax), c, local, matrix),
                Corner(p.Position - right + up, new Vector2(uv.XMin, uv.YMax), c, local, matrix)
            );
        }
        // The range begins at first, read before any quad was added, so one submit covers them
        // all; without a live sprite the texture passed is null.
        Submit(list, first, sprite?.Texture, MaterialFor(0));
    }

    private static Vertex Corner(Vector3 position, Vector2 uv, Color32 color, bool local, in Matrix4x4 matrix) =>
        new(local ? Vector3.Transform(position, matrix) : position, uv, color);

    private static bool EngineObjectAlive(Sprite? sprite) => Scene.EngineObject.IsAlive(sprite);
}

/*
 * Turns a shader name into a linked GL program and feeds that program its uniforms for one draw. A
 * draw first gets its program from ProgramFor, which links on a miss and caches under the
 * requested name, then hands it to UseProgram, which binds it and sets matrix, texture transform,
 * samplers and plain values. programInUse lets consecutive draws with one program skip the bind,
 * so code that changes the GL binding must reset it. The GL context has to be current on the
 * calling thread.
 */
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Morwen.Desktop.Rendering;

// Programs by shader name, and the uniforms that material properties feed.
public sealed partial class GlRenderer
{
    /// <summary>
    /// Keyed by the requested name, so several names without GLSL can share the default program's
    /// object.
    /// </summary>
    private readonly Dictionary<string, GlProgram> programs = new(StringComparer.Ordinal);
    private readonly HashSet<string> warnedNames = new(StringComparer.Ordinal);
    private GlProgram? defaultProgram;
    /// <summary>
    /// The handle UseProgram bound last; 0 means none is known to be bound and forces the next
    /// bind.
    /// </summary>
    private uint programInUse;

    /// <summary>
    /// Links ahead of the first draw by filling the cache; a second call for the same name is only
    /// a lookup.
    /// </summary>
    public void WarmUp(Shader shader)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ProgramFor(shader.Name);
    }

    private GlProgram ProgramFor(Material? material) =>
        material is null ? DefaultProgram : ProgramFor(material.Shader.Name);

    /// <summary>
    /// Linked once and kept, whether a draw without a material or a shader name asks for it first.
    /// </summary>
    private GlProgram DefaultProgram => defaultProgram ??= Link(ProgramSources.DefaultName, ProgramSources.Default);

    /// <summary>The program for a shader name, linked on first use; a name with no GLSL draws with the default.</summary>
    private GlProgram ProgramFor(string shaderName)
    {
        if (programs.TryGetValue(shaderName, out var program))
            return program;
        // The default name goes through DefaultProgram, since linking it here would make a second
        // copy of the same program.
        if (ProgramSources.TryGet(shaderName, out var source))
            program = shaderName == ProgramSources.DefaultName ? DefaultProgram : Link(shaderName, source);
        else
        {
            if (warnedNames.Add(shaderName))
                Log.Warning($"Shader '{shaderName}' has no program here; it draws with the default one.");
            program = DefaultProgram;
        }
        // The fallback is cached as well, so later draws with an unknown name stop at the first
        // lookup.
        programs[shaderName] = program;
        return program;
    }

    /// <summary>
    /// Linking leaves no program bound, so the remembered handle is dropped and the next UseProgram
    /// binds again.
    /// </summary>
    private GlProgram Link(string name, ProgramSource source)
    {
        var program = GlProgram.Build(gl, name, source);
        programInUse = 0;
        return program;
    }

    /// <summary>
    /// Binds the program and sets every uniform it reads. A property comes from the renderer's overrides, else the
    /// material (which falls back to the shader's default); the main texture is the command's own when it has one.
    /// </summary>
    private unsafe void UseProgram(
        GlProgram program,
        Material? material,
        MaterialProperties? overrides,
        Texture? mainTexture,
        in Matrix4x4 view,
        GlTextureData? sampledMain = null
    )
    {
        if (programInUse != program.Handle)
        {
            gl.UseProgram(program.Handle);
            programInUse = program.Handle;
        }
        if (program.ViewProjectionLocation >= 0)
        {
            // Copied to a local because the address of an in parameter can't be taken without
            // pinning it.
            var m = view;
            gl.UniformMatrix4(program.ViewProjectionLocation, 1, false, (float*)&m);
        }
        if (program.MainTextureTransformLocation >= 0)
        {
            var scale = material?.MainTextureScale ?? Vector2.One;
            var offset = material?.MainTextureOffset ?? Vector2.Zero;
            gl.Uniform4(program.MainTextureTransformLocation, scale.X, scale.Y, offset.X, offset.Y);
        }
        var uniforms = program.Uniforms;
        for (var i = 0; i < uniforms.Length; i++)
        {
            ref readonly var slot = ref uniforms[i];
            var found = Lookup(slot.Name, material, overrides, out var value);
            if (slot.TextureUnit >= 0)
            {
                var isMain = slot.Name == Material.MainTextureProperty;
                var texture =
                    isMain && mainTexture is not null ? mainTexture
                    : found ? value.Texture
                    : null;
                // Uploads bind on the active unit, so select this sampler's unit first.
                gl.ActiveTexture(TextureUnit.Texture0 + slot.TextureUnit);
                // The scratch copy wins, because the texture itself is then the target being drawn
                // into. A missing or destroyed texture samples the white fallback.
                var data =
                    isMain && sampledMain is not null ? sampledMain
                    : texture is not null && EngineObjectAlive(texture) ? Prepare(texture)
                    : fallback!;
                // Prepare binds only when it uploads or sets the sampler, so the bind is made here
                // for all three cases.
                gl.BindTexture(TextureTarget.Texture2D, data.Handle);
                continue;
            }
            SetValue(slot, found, value);
        }
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private static bool EngineObjectAlive(Texture texture) => !texture.IsDestroyed;

    /// <summary>
    /// Overrides hide the material's value of the same name. On false the value is default, and the
    /// caller picks the substitute.
    /// </summary>
    private static bool Lookup(string name, Material? material, MaterialProperties? overrides, out MaterialValue value)
    {
        if (overrides is not null && overrides.TryGet(name, out value))
            return true;
        if (material is not null && material.TryGetValue(name, out value))
            return true;
        value = default;
        return false;
    }

    /// <summary>Unset values read as zero, except the tint, which reads white like the material's own getter.</summary>
    private void SetValue(in UniformSlot slot, bool found, in MaterialValue value)
    {
        var v =
            found ? value.Vector
            : slot.Name == Material.ColorProperty ? Vector4.One
            : Vector4.Zero;
        switch (slot.Type)
        {
            case UniformType.Float:
                gl.Uniform1(slot.Location, v.X);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(slot.Location, v.X, v.Y);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(slot.Location, v.X, v.Y, v.Z);
                break;
            case UniformType.FloatVec4:
                gl.Uniform4(slot.Location, v.X, v.Y, v.Z, v.W);
                break;
            case UniformType.Int:
                // The cast drops the fraction, so 2.9 arrives as 2.
                gl.Uniform1(slot.Location, (int)v.X);
                break;
        }
    }

    /// <summary>
    /// Deletes each handle once: one program may sit under several names, and the default one is
    /// missing from the table when only draws without a material used it.
    /// </summary>
    private void DeletePrograms()
    {
        var deleted = new HashSet<uint>();
        foreach (var program in programs.Values)
            if (deleted.Add(program.Handle))
                gl.DeleteProgram(program.Handle);
        if (defaultProgram is not null && deleted.Add(defaultProgram.Handle))
            gl.DeleteProgram(defaultProgram.Handle);
        programs.Clear();
    }
}

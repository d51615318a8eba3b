/*
 * Turns a pair of GLSL sources into a linked program with its uniform locations already looked up.
 * Build compiles both stages, links them and then calls ReadUniforms, which lists the remaining
 * uniforms and gives each 2D sampler a fixed texture unit. A failed compile or link throws before
 * a GlProgram exists, so an instance always holds a program that linked. The calls need the GL
 * context current on the calling thread, and the class does not delete the handle itself.
 */
using Silk.NET.OpenGL;

namespace Morwen.Desktop.Rendering;

/// <summary>A linked GLSL program and the uniforms it reads, found once at link time.</summary>
internal sealed class GlProgram
{
    private GlProgram(uint handle, int viewProjection, int mainTextureTransform, UniformSlot[] uniforms)
    {
        Handle = handle;
        ViewProjectionLocation = viewProjection;
        MainTextureTransformLocation = mainTextureTransform;
        Uniforms = uniforms;
    }

    public uint Handle { get; }
    /// <summary>
    /// GL gives -1 when the linked program does not use the uniform, and ignores values set at that
    /// location.
    /// </summary>
    public int ViewProjectionLocation { get; }
    public int MainTextureTransformLocation { get; }

    /// <summary>The uniforms named after material properties, samplers with their units.</summary>
    public UniformSlot[] Uniforms { get; }

    /// <summary>Compiles and links; throws with the driver's log when the GLSL is wrong.</summary>
    public static GlProgram Build(GL gl, string name, ProgramSource source)
    {
        var vertex = Compile(gl, name, ShaderType.VertexShader, source.Vertex);
        var fragment = Compile(gl, name, ShaderType.FragmentShader, source.Fragment);
        var handle = gl.CreateProgram();
        gl.AttachShader(handle, vertex);
        gl.AttachShader(handle, fragment);
        gl.LinkProgram(handle);
        // The linked program keeps its own code, so the stages can go now. Detaching first
        // matters: a shader deleted while attached lives on until its program is deleted.
        gl.DetachShader(handle, vertex);
        gl.DetachShader(handle, fragment);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        gl.GetProgram(handle, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
        {
            // The log is read before the program is deleted, since it goes with it.
            var log = gl.GetProgramInfoLog(handle);
            gl.DeleteProgram(handle);
            throw new InvalidOperationException($"shader program '{name}' does not link: {log}");
        }
        return new GlProgram(
            handle,
            gl.GetUniformLocation(handle, ProgramSources.ViewProjectionUniform),
            gl.GetUniformLocation(handle, ProgramSources.MainTextureTransformUniform),
            ReadUniforms(gl, handle)
        );
    }

    private static uint Compile(GL gl, string name, ShaderType type, string code)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, code);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        // Only success returns the shader, which the caller then owns; on failure it is deleted
        // once its log has been copied.
        if (compiled != 0)
            return shader;
        var log = gl.GetShaderInfoLog(shader);
        gl.DeleteShader(shader);
        throw new InvalidOperationException($"shader program '{name}' ({type}) does not compile: {log}");
    }

    private static UniformSlot[] ReadUniforms(GL gl, uint handle)
    {
        gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms, out var count);
        var slots = new List<UniformSlot>(count);
        var unit = 0;
        // Uniform1 writes to the program in use, so this one has to be current before the sampler
        // units are set.
        gl.UseProgram(handle);
        for (uint i = 0; i < count; i++)
        {
            var uniformName = gl.GetActiveUniform(handle, i, out _, out UniformType type);
            // Names with these prefixes are not material properties and stay out of the list;
            // Build looks up its two special locations separately.
            if (
                uniformName.StartsWith("u_", StringComparison.Ordinal)
                || uniformName.StartsWith("gl_", StringComparison.Ordinal)
            )
                continue;
            var location = gl.GetUniformLocation(handle, uniformName);
            // An active uniform can lack a location, as members of a uniform block do, and then
            // cannot be set by one.
            if (location < 0)
                continue;
            var textureUnit = -1;
            if (type == UniformType.Sampler2D)
            {
                // Units count samplers only: for a sampler, a colour and another sampler the units
                // are 0, -1 and 1. The unit is stored in the program here, so drawing only has to
                // bind textures to match.
                textureUnit = unit++;
                gl.Uniform1(location, textureUnit);
            }
            slots.Add(new UniformSlot(uniformName, location, type, textureUnit));
        }
        gl.UseProgram(0);
        return [.. slots];
    }
}

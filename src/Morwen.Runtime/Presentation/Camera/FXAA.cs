using Morwen.Engine.Diagnostics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.Presentation.Camera;

/// <summary>An anti-aliasing pass over the whole picture, with the shader set on the object.</summary>
public sealed class FXAA : FullScreenPass
{
    public Shader? shader;
    public Material? mat;

    protected override void Awake()
    {
        // The shader of the scene when none was set on the object.
        ScreenEffectShaders.DeclareAll();
        shader ??= Shader.Find(ScreenEffectShaders.AntiAliasName);
        if (!EngineObject.IsAlive(shader))
        {
            Log.Error("FXAA is not supported on this device.");
            Enabled = false;
            return;
        }
        mat ??= new Material(shader);
    }

    protected override Material? Prepare(Texture source) => RenderMaterial(source);

    /// <summary>The material for this frame with its values set; none copies the picture unchanged.</summary>
    internal Material? RenderMaterial(Texture source)
    {
        if (mat is null)
            return null;
        var rw = 1f / Display.Width;
        var rh = 1f / Display.Height;
        mat.SetVector(ScreenEffectShaders.RcpFrameProperty, new Vector4(rw, rh, 0, 0));
        mat.SetVector(ScreenEffectShaders.RcpFrameOptProperty, new Vector4(2 * rw, 2 * rh, 0.5f * rw, 0.5f * rh));
        return mat;
    }
}

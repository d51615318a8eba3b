/*
 * Translates the engine's blend, stencil and scissor settings into GL state before a draw. GL
 * keeps this state between draws, so each method also sets the off case and does not rely on what
 * the previous draw left. The ToGl overloads map the engine's enums for ApplyStencil.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Morwen.Desktop.Rendering;

// Blend, stencil and scissor state of a draw.
public sealed partial class GlRenderer
{
    /// <summary>
    /// Colour blends as named; alpha always accumulates coverage (or is kept, for light), so what a render
    /// texture holds is premultiplied and composes again with <see cref="BlendMode.Premultiplied"/>.
    /// </summary>
    private void ApplyBlend(BlendMode blend)
    {
        if (blend == BlendMode.Opaque)
        {
            gl.Disable(EnableCap.Blend);
            return;
        }
        gl.Enable(EnableCap.Blend);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        switch (blend)
        {
            // Light adds to the colour and leaves the target's alpha alone: colour 0.6 at alpha
            // 0.5 over 0.2 gives 0.3 + 0.2 = 0.5.
            case BlendMode.Additive:
                gl.BlendFuncSeparate(
                    BlendingFactor.SrcAlpha,
                    BlendingFactor.One,
                    BlendingFactor.Zero,
                    BlendingFactor.One
                );
                break;
            case BlendMode.Premultiplied:
                gl.BlendFuncSeparate(
                    BlendingFactor.One,
                    BlendingFactor.OneMinusSrcAlpha,
                    BlendingFactor.One,
                    BlendingFactor.OneMinusSrcAlpha
                );
                break;
            // Colour is weighted by source alpha, but alpha itself by one: 0.5 drawn over 0.5
            // gives 0.5 + 0.5 * 0.5 = 0.75. Weighting alpha by itself too would give 0.5 and lose
            // coverage.
            default:
                gl.BlendFuncSeparate(
                    BlendingFactor.SrcAlpha,
                    BlendingFactor.OneMinusSrcAlpha,
                    BlendingFactor.One,
                    BlendingFactor.OneMinusSrcAlpha
                );
                break;
        }
    }

    /// <summary>
    /// Sets the stencil test. An all-zero state, as a command built without one carries, would write nothing at
    /// all, so it is read as the disabled state.
    /// </summary>
    private void ApplyStencil(StencilState stencil)
    {
        if (stencil == default)
            stencil = StencilState.Disabled;
        // Set before the early return, because the colour mask applies even with the stencil test
        // off.
        gl.ColorMask(stencil.WritesColor, stencil.WritesColor, stencil.WritesColor, stencil.WritesColor);
        // Such a test rejects no pixel and changes no stencil value, so it can be switched off.
        if (stencil.Compare == StencilCompare.Always && stencil.Pass == StencilOperation.Keep)
        {
            gl.Disable(EnableCap.StencilTest);
            return;
        }
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(ToGl(stencil.Compare), stencil.Reference, stencil.ReadMask);
        // Only pixels that pass can change the stencil; a failed stencil or depth test keeps the
        // stored value.
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, ToGl(stencil.Pass));
        gl.StencilMask(stencil.WriteMask);
    }

    private void ApplyScissor(RectInt? scissor)
    {
        if (scissor is not { } area)
        {
            gl.Disable(EnableCap.ScissorTest);
            return;
        }
        gl.Enable(EnableCap.ScissorTest);
        // A negative size becomes 0, which clips everything; cast directly, -1 would turn into
        // 4294967295.
        gl.Scissor(area.X, area.Y, (uint)Math.Max(area.Width, 0), (uint)Math.Max(area.Height, 0));
    }

    /// <summary>
    /// GL puts the reference on the left: Less passes when the masked reference is below the masked
    /// stored value. Values not listed, Always among them, pass every pixel.
    /// </summary>
    private static StencilFunction ToGl(StencilCompare compare) =>
        compare switch
        {
            StencilCompare.Equal => StencilFunction.Equal,
            StencilCompare.NotEqual => StencilFunction.Notequal,
            StencilCompare.Less => StencilFunction.Less,
            StencilCompare.LessEqual => StencilFunction.Lequal,
            StencilCompare.Greater => StencilFunction.Greater,
            StencilCompare.GreaterEqual => StencilFunction.Gequal,
            StencilCompare.Never => StencilFunction.Never,
            _ => StencilFunction.Always,
        };

    /// <summary>
    /// Incr and Decr stop at the ends of the range and do not wrap. Values not listed keep the
    /// stored stencil.
    /// </summary>
    private static StencilOp ToGl(StencilOperation operation) =>
        operation switch
        {
            StencilOperation.Replace => StencilOp.Replace,
            StencilOperation.IncrementSaturate => StencilOp.Incr,
            StencilOperation.DecrementSaturate => StencilOp.Decr,
            StencilOperation.Zero => StencilOp.Zero,
            StencilOperation.Invert => StencilOp.Invert,
            _ => StencilOp.Keep,
        };
}

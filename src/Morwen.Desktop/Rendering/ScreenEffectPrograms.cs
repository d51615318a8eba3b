using Morwen.Runtime.Presentation.Camera;

namespace Morwen.Desktop.Rendering;

/// <summary>
/// The fragment programs of the cameras' full-screen effects. Each reads the picture as <c>_MainTex</c> and the
/// values the runtime's passes set (see <see cref="ScreenEffectShaders"/>); edges are clamped, so a shifted
/// picture repeats its border rather than wrapping.
/// </summary>
public static class ScreenEffectPrograms
{
    // The picture swings on two axes at slightly different rates, so the jitter never settles into a line.
    public const string ShakeFragment = """
        #version 330 core
        in vec2 v_Uv;
        uniform sampler2D _MainTex;
        uniform float _TimeX;
        uniform float _Value;
        uniform float _Value2;
        uniform float _Value3;
        out vec4 o_Color;
        void main()
        {
            float t = _TimeX * _Value;
            vec2 offset = vec2(sin(t) * _Value2, cos(t * 1.37) * _Value3);
            o_Color = texture(_MainTex, clamp(v_Uv + offset, 0.0, 1.0));
        }
        """;

    // A ring of radius _Value3 x _Value4 (in screen heights) around the centre pushes the picture outward, most
    // at its middle and fading as the wave spreads; inside and outside the ring the picture is untouched.
    public const string ShockWaveFragment = """
        #version 330 core
        in vec2 v_Uv;
        uniform sampler2D _MainTex;
        uniform float _Value;
        uniform float _Value2;
        uniform float _Value3;
        uniform float _Value4;
        uniform vec4 _ScreenResolution;
        out vec4 o_Color;
        const float RingWidth = 0.08;
        const float Strength = 0.04;
        void main()
        {
            float aspect = _ScreenResolution.y > 0.0 ? _ScreenResolution.x / _ScreenResolution.y : 1.0;
            vec2 d = v_Uv - vec2(_Value, _Value2);
            d.x *= aspect;
            float dist = length(d);
            float radius = _Value3 * _Value4;
            float width = RingWidth * max(_Value4, 0.001);
            float edge = (dist - radius) / width;
            vec2 uv = v_Uv;
            float glow = 0.0;
            if (abs(edge) < 1.0 && dist > 0.0001)
            {
                float bend = (1.0 - edge * edge) * Strength * max(1.0 - _Value3, 0.0);
                vec2 dir = d / dist;
                dir.x /= aspect;
                uv -= dir * bend;
                glow = bend * 5.0;
            }
            vec4 c = texture(_MainTex, clamp(uv, 0.0, 1.0));
            o_Color = vec4(c.rgb + glow, c.a);
        }
        """;

    // Measures brightness at the four diagonal neighbours, blurs along the edge those reveal (never across it),
    // and falls back to the narrower blur when the wider one strays outside the neighbourhood's range.
    public const string AntiAliasFragment = """
        #version 330 core
        in vec2 v_Uv;
        uniform sampler2D _MainTex;
        uniform vec4 _rcpFrame;
        uniform vec4 _rcpFrameOpt;
        out vec4 o_Color;
        const vec3 Luma = vec3(0.299, 0.587, 0.114);
        const float ReduceMul = 1.0 / 8.0;
        const float ReduceMin = 1.0 / 128.0;
        const float SpanMax = 8.0;
        void main()
        {
            vec2 px = _rcpFrame.xy;
            vec2 h = _rcpFrameOpt.zw;
            float nw = dot(texture(_MainTex, v_Uv - h).rgb, Luma);
            float ne = dot(texture(_MainTex, v_Uv + vec2(h.x, -h.y)).rgb, Luma);
            float sw = dot(texture(_MainTex, v_Uv + vec2(-h.x, h.y)).rgb, Luma);
            float se = dot(texture(_MainTex, v_Uv + h).rgb, Luma);
            vec4 centre = texture(_MainTex, v_Uv);
            float m = dot(centre.rgb, Luma);
            float lo = min(m, min(min(nw, ne), min(sw, se)));
            float hi = max(m, max(max(nw, ne), max(sw, se)));
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.25 * ReduceMul, ReduceMin);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-SpanMax), vec2(SpanMax)) * px;
            vec3 a = 0.5 * (texture(_MainTex, v_Uv + dir * (1.0 / 3.0 - 0.5)).rgb
                + texture(_MainTex, v_Uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(_MainTex, v_Uv - dir * 0.5).rgb
                + texture(_MainTex, v_Uv + dir * 0.5).rgb);
            float lb = dot(b, Luma);
            o_Color = vec4((lb < lo || lb > hi) ? a : b, centre.a);
        }
        """;
}

using Morwen.Engine.Rendering;
using Morwen.Runtime.Presentation.Camera;

namespace Morwen.Desktop.Rendering;

/// <summary>
/// The GLSL behind each shader name. Every program reads the vertex layout below and the view-projection;
/// properties of a material reach the program as uniforms of the same name (<c>_Color</c>, <c>_MainTex</c>).
/// Each built-in shader name has its program here.
/// A name missing here draws with the default program.
/// </summary>
public static class ProgramSources
{
    /// <summary>The program of draws without a material and of shader names that have none here.</summary>
    public const string DefaultName = BuiltInShaders.SpriteName;

    /// <summary>Uniform names the renderer sets itself on every draw.</summary>
    public const string ViewProjectionUniform = "u_ViewProjection";
    public const string MainTextureTransformUniform = "u_MainTexTransform";

    // Locations of the vertex attributes, in the order of the engine's 32-byte vertex.
    public const int PositionLocation = 0;
    public const int UvLocation = 1;
    public const int Uv2Location = 2;
    public const int ColorLocation = 3;

    private const string CommonVertex = """
        #version 330 core
        layout(location = 0) in vec3 a_Position;
        layout(location = 1) in vec2 a_Uv;
        layout(location = 2) in vec2 a_Uv2;
        layout(location = 3) in vec4 a_Color;
        uniform mat4 u_ViewProjection;
        uniform vec4 u_MainTexTransform; // scale in xy, offset in zw
        out vec2 v_Uv;
        out vec2 v_Uv2;
        out vec4 v_Color;
        void main()
        {
            gl_Position = u_ViewProjection * vec4(a_Position, 1.0);
            v_Uv = a_Uv * u_MainTexTransform.xy + u_MainTexTransform.zw;
            v_Uv2 = a_Uv2;
            v_Color = a_Color;
        }
        """;

    // Texture times vertex colour times the tint, then pushed towards the flash colour; alpha is kept.
    private const string SpriteFragment = """
        #version 330 core
        in vec2 v_Uv;
        in vec4 v_Color;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform float _FlashAmount;
        uniform vec4 _FlashColor;
        out vec4 o_Color;
        void main()
        {
            vec4 c = texture(_MainTex, v_Uv) * v_Color * _Color;
            o_Color = vec4(mix(c.rgb, _FlashColor.rgb, _FlashAmount), c.a);
        }
        """;

    // As the sprite without the flash, pushed towards its own luminance (Rec. 601 weights).
    private const string GreyFragment = """
        #version 330 core
        in vec2 v_Uv;
        in vec4 v_Color;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform float _GreyAmount;
        out vec4 o_Color;
        void main()
        {
            vec4 c = texture(_MainTex, v_Uv) * v_Color * _Color;
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            o_Color = vec4(mix(c.rgb, vec3(g), _GreyAmount), c.a);
        }
        """;

    private const string CopyFragment = """
        #version 330 core
        in vec2 v_Uv;
        uniform sampler2D _MainTex;
        out vec4 o_Color;
        void main()
        {
            o_Color = texture(_MainTex, v_Uv);
        }
        """;

    // Mask writes: the sprite colour where the texture is solid enough, nothing (no stencil write) elsewhere.
    private const string StencilMaskFragment = """
        #version 330 core
        in vec2 v_Uv;
        in vec4 v_Color;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform float _Cutoff;
        out vec4 o_Color;
        void main()
        {
            vec4 t = texture(_MainTex, v_Uv);
            if (t.a < _Cutoff)
                discard;
            o_Color = t * v_Color * _Color;
        }
        """;

    private static readonly Dictionary<string, ProgramSource> Table = new(StringComparer.Ordinal)
    {
        [BuiltInShaders.SpriteName] = new(CommonVertex, SpriteFragment),
        // The same colour; the blend (light adds up) comes with the draw.
        [BuiltInShaders.SpriteAdditiveName] = new(CommonVertex, SpriteFragment),
        [BuiltInShaders.GreyName] = new(CommonVertex, GreyFragment),
        [BuiltInShaders.CopyName] = new(CommonVertex, CopyFragment),
        [BuiltInShaders.StencilMaskName] = new(CommonVertex, StencilMaskFragment),
        [ScreenEffectShaders.ShakeName] = new(CommonVertex, ScreenEffectPrograms.ShakeFragment),
        [ScreenEffectShaders.ShockWaveName] = new(CommonVertex, ScreenEffectPrograms.ShockWaveFragment),
        [ScreenEffectShaders.AntiAliasName] = new(CommonVertex, ScreenEffectPrograms.AntiAliasFragment),
    };

    public static ProgramSource Default => Table[DefaultName];

    public static bool TryGet(string shaderName, out ProgramSource source) => Table.TryGetValue(shaderName, out source);

    public static IEnumerable<string> Names => Table.Keys;
}

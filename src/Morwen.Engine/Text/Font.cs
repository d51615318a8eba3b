using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Engine.Text;

/// <summary>
/// A font made of one or more faces (the first that has a character draws it) and the growing atlas its
/// glyphs are drawn from. Texts that use it register as users, so that one call rebuilds all of them.
/// </summary>
public sealed partial class Font : EngineObject
{
    private static Font? defaultFont;

    private readonly FontFace[] faces;
    private readonly List<IFontUser> users = [];
    private IFontUser[] usersSnapshot = [];

    static Font() => ProcessState.AddReset(ResetProcessState);

    private Font(string name, FontFace[] faces)
    {
        Name = name;
        this.faces = faces;
        Atlas = new GlyphAtlas(name);
        Material = new Material(BuiltInShaders.Sprite) { Name = name, MainTexture = Atlas.Texture };
        var primary = faces[0];
        Ascent = primary.Ascent;
        Descent = primary.Descent;
        LineHeight = primary.Ascent + primary.Descent + primary.Leading;
    }

    /// <summary>
    /// Raised after a font's atlas grew or was cleared, once the request that caused it is done; geometry
    /// made from it before is stale until rebuilt (see <see cref="RebuildTexts"/>).
    /// </summary>
    public static event Action<Font>? TextureRebuilt;

    /// <summary>
    /// The system's Latin font falling back to its Chinese one, made on first use. Throws
    /// <see cref="FontNotFoundException"/> when there is no Chinese font.
    /// </summary>
    public static Font Default =>
        defaultFont is { IsDestroyed: false } font ? font : defaultFont = Create(SystemFonts.FindDefaultFaces());

    public GlyphAtlas Atlas { get; }

    /// <summary>The material texts draw with: the sprite shader over the atlas.</summary>
    public Material Material { get; }

    /// <summary>Height above the baseline, per em of font size.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, per em (positive).</summary>
    public float Descent { get; }

    /// <summary>Distance between baselines at line spacing 1, per em.</summary>
    public float LineHeight { get; }

    /// <summary>The faces' family names, first to last.</summary>
    public string[] FamilyNames
    {
        get
        {
            var names = new string[faces.Length];
            for (var i = 0; i < faces.Length; i++)
                names[i] = faces[i].FamilyName;
            return names;
        }
    }

    /// <summary>A font of the given files, the first drawing what it can; throws when one is not a font.</summary>
    public static Font FromFiles(params string[] paths)
    {
        ArgumentOutOfRangeException.ThrowIfZero(paths.Length);
        var loaded = new FontFace[paths.Length];
        for (var i = 0; i < paths.Length; i++)
            loaded[i] =
                FontFace.Load(paths[i]) ?? throw new FontNotFoundException($"'{paths[i]}' is not a readable font");
        return Create(loaded);
    }

    private static Font Create(FontFace[] faces) => new(faces[0].FamilyName, faces);

    /// <summary>Starts telling <paramref name="user"/> of atlas changes; adding one twice keeps one.</summary>
    public void AddUser(IFontUser user)
    {
        if (!users.Contains(user))
            users.Add(user);
    }

    public void RemoveUser(IFontUser user) => users.Remove(user);

    public int UserCount => users.Count;

    /// <summary>Has every text that uses this font build its geometry again.</summary>
    public void RebuildTexts()
    {
        // A user may add or remove users while it rebuilds: walk a copy.
        var count = users.Count;
        if (usersSnapshot.Length < count)
            usersSnapshot = new IFontUser[Math.Max(count, usersSnapshot.Length * 2)];
        users.CopyTo(usersSnapshot);
        for (var i = 0; i < count; i++)
        {
            var user = usersSnapshot[i];
            usersSnapshot[i] = null!;
            user.OnFontTextureChanged();
        }
    }

    protected override void OnDestroyed()
    {
        users.Clear();
        glyphs.Clear();
        foreach (var font in rasterFonts.Values)
            font.Dispose();
        rasterFonts.Clear();
    }

    private static void ResetProcessState()
    {
        TextureRebuilt = null;
        defaultFont = null;
        SystemFonts.LatinPath = null;
        SystemFonts.ChinesePath = null;
    }
}

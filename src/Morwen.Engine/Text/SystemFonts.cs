namespace Morwen.Engine.Text;

/// <summary>
/// Finds the system's fonts: a Latin face and a Chinese face that the Latin one falls back to. Either can be
/// set by a path (the environment variables below, or <see cref="LatinPath"/> and <see cref="ChinesePath"/>);
/// otherwise the usual files of Debian and other Linux systems, Windows and macOS are tried in order.
/// </summary>
public static class SystemFonts
{
    public const string LatinVariable = "MORWEN_LATIN_FONT";
    public const string ChineseVariable = "MORWEN_CHINESE_FONT";

    /// <summary>A character every Chinese face must draw, so a Latin-only file is not taken for one.</summary>
    private const char ChineseProbe = '中';

    private static readonly string[] LinuxLatin =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
    ];

    private static readonly string[] LinuxChinese =
    [
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/TTF/wqy-microhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
    ];

    private static readonly string[] MacLatin =
    [
        "/System/Library/Fonts/Helvetica.ttc",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    private static readonly string[] MacChinese =
    [
        "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/STHeiti Medium.ttc",
        "/System/Library/Fonts/Hiragino Sans GB.ttc",
    ];

    private static readonly string[] WindowsLatin = ["segoeui.ttf", "arial.ttf"];
    private static readonly string[] WindowsChinese = ["msyh.ttc", "msyh.ttf", "simhei.ttf", "simsun.ttc"];

    /// <summary>A Latin font file that wins over the environment and the system's; null to search.</summary>
    public static string? LatinPath { get; set; }

    /// <summary>A Chinese font file that wins over the environment and the system's; null to search.</summary>
    public static string? ChinesePath { get; set; }

    /// <summary>
    /// The faces of the default font, Latin first and Chinese after. A missing Latin face is borne (Chinese
    /// faces draw Latin too); a missing Chinese face is not, and throws with what to install.
    /// </summary>
    internal static FontFace[] FindDefaultFaces()
    {
        var chinese = FindChinese() ?? throw new FontNotFoundException(MissingChineseMessage());
        var latin = Find(LatinPath ?? Environment.GetEnvironmentVariable(LatinVariable), LatinCandidates());
        return latin is null || latin == chinese ? [chinese] : [latin, chinese];
    }

    private static FontFace? FindChinese()
    {
        var face = Find(ChinesePath ?? Environment.GetEnvironmentVariable(ChineseVariable), ChineseCandidates());
        return face is not null && face.GlyphOf(ChineseProbe) != 0 ? face : null;
    }

    // A path that is set is the only one tried: a wrong setting should show, not be papered over.
    private static FontFace? Find(string? setting, string[] candidates)
    {
        if (!string.IsNullOrEmpty(setting))
            return FontFace.Load(setting);
        foreach (var path in candidates)
            if (FontFace.Load(path) is { } face)
                return face;
        return null;
    }

    private static string[] LatinCandidates() =>
        OperatingSystem.IsWindows() ? InWindowsFonts(WindowsLatin)
        : OperatingSystem.IsMacOS() ? MacLatin
        : LinuxLatin;

    private static string[] ChineseCandidates() =>
        OperatingSystem.IsWindows() ? InWindowsFonts(WindowsChinese)
        : OperatingSystem.IsMacOS() ? MacChinese
        : LinuxChinese;

    private static string[] InWindowsFonts(string[] names)
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        var paths = new string[names.Length];
        for (var i = 0; i < names.Length; i++)
            paths[i] = Path.Combine(folder, names[i]);
        return paths;
    }

    private static string MissingChineseMessage()
    {
        var setting = ChinesePath ?? Environment.GetEnvironmentVariable(ChineseVariable);
        if (!string.IsNullOrEmpty(setting))
            return $"the Chinese font '{setting}' cannot be read or has no Chinese characters";
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return $"no Chinese font found: install the system's Chinese fonts, or set {ChineseVariable} to a font file";
        return $"no Chinese font found: install it with 'sudo apt-get install fonts-wqy-microhei', or set {ChineseVariable} to a font file";
    }
}

using System.Text;
using CsCheck;
using Morwen.Packer.Patches;
using Morwen.Runtime.Shell.Update;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Shell.Update;

/// <summary>Random and mutated version files and patch lists end in the update's one error path.</summary>
public sealed class BadUpdateFilesTests
{
    private const string Key = "version file key";
    private const string Installed = "0.3.15";
    private const string Target = "0.4.2";
    private const string BaseUrl = "http://127.0.0.1:9/patches";

    private static readonly string DataFolder = Path.Combine(Path.GetTempPath(), "morwen-bad-lists", "player");

    private static readonly byte[] ValidVersionFile = new VersionFile
    {
        Version = Target,
        Hotfix = true,
        PatchAndroidWebUrl = BaseUrl,
        ApkDownPath = "https://example.invalid/game.apk",
    }.Encrypt(Key);

    // Anything but a well-formed file is a FormatException, which the update turns into its retry tip.
    private static void ParsesOrRefuses(byte[] file)
    {
        try
        {
            ZuGameCodeConfig.Parse(file, Key);
        }
        catch (FormatException) { }
    }

    [Fact]
    public void A_random_or_mutated_version_file_is_read_or_refused_with_a_format_error()
    {
        Assert.Equal(Target, ZuGameCodeConfig.Parse(ValidVersionFile, Key).Version);
        // One thread: the cipher's decryption object is shared, as the update reads its files on the main thread.
        Gen.Byte.Array[0, 300].Sample(ParsesOrRefuses, iter: 2000, threads: 1);
        MutatedBytes.Of(ValidVersionFile, shortest: 0).Sample(ParsesOrRefuses, iter: 2000, threads: 1);
        // Bytes that decrypt well but are not the file's JSON.
        foreach (var plain in new[] { "", "null", "[]", "{\"Version\":7}", "{\"Hotfix\":\"yes\"}", "\uFFFE{" })
        {
            var file = new byte[ZuGameCodeConfig.SkippedBytes]
                .Concat(Runtime.Core.Crypto.NetDataAes.AesEncrypt(Encoding.UTF8.GetBytes(plain), Key))
                .ToArray();
            ParsesOrRefuses(file);
        }
    }

    private static readonly string[] Numbers =
    [
        "316",
        "400",
        "402",
        "+401",
        " 401",
        "-1",
        "99999999999",
        "4a",
        "../401",
        "401/..",
    ];

    private static readonly Gen<string> ListText = Gen.OneOf(
        Gen.String[Gen.Char, 0, 120],
        // Lines shaped like the real ones, with numbers, separators and path characters mixed in.
        Gen.Select(
                Gen.Int[0, Numbers.Length - 1].Select(i => Numbers[i]),
                Gen.String[Gen.Char["|/\\.:0123456789abcdef"], 0, 40],
                (number, rest) => number + "|" + rest
            )
            .Array[0, 12]
            .Select(lines => string.Join('\n', lines))
    );

    [Fact]
    public void A_random_patch_list_selects_only_numbered_archives_inside_the_player_folder()
    {
        ListText.Sample(
            text =>
            {
                var chosen = PatchListFile.Select(text.Split('\n'), Installed, Target, BaseUrl, DataFolder);
                foreach (var (url, info) in chosen)
                {
                    var number = info.fileName[..^PatchListFile.ArchiveExtension.Length];
                    Assert.True(int.TryParse(number, out var patch), info.fileName);
                    Assert.True(VersionRules.TakesPatch(Installed, Target, patch), info.fileName);
                    Assert.DoesNotContain('/', info.fileName);
                    Assert.DoesNotContain('\\', info.fileName);
                    Assert.Equal(BaseUrl + "/" + info.fileName, url);
                    var saved = Path.GetFullPath(Path.Combine(info.savePath, info.fileName));
                    Assert.StartsWith(Path.GetFullPath(DataFolder) + Path.DirectorySeparatorChar, saved);
                }
            },
            iter: 3000
        );
    }
}

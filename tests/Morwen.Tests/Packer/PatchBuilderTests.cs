/*
 * Checks that comparing an old pack with a new one yields an archive of changed bundles, a list of
 * archives with digests, and an encrypted version file that clients can read. The packs are
 * folders of small text files made by Pack, and Settings points the builder at them. All folders
 * lie under one temporary folder per test instance, which Dispose removes. Repeated builds within
 * a test share the same output folder, which is how the list can grow.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Morwen.Packer.Bundles;
using Morwen.Packer.Patches;
using Morwen.Runtime.Core.Archives;
using Morwen.Runtime.Core.Crypto;
using Morwen.Tests.Shell.Update;

namespace Morwen.Tests.Packer;

public sealed class PatchBuilderTests : IDisposable
{
    /// <summary>
    /// Sixteen ASCII characters, the length of an AES-128 key; the nine-character key in the last
    /// test is refused.
    /// </summary>
    private const string Key = "0123456789abcdef";

    private readonly string folder = Directory.CreateTempSubdirectory("morwen-patch-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Dir(string name) => Path.Combine(folder, name);

    /// <summary>
    /// Writes plain text files in place of real bundles, which is enough because the builder
    /// accepts any file content here.
    /// </summary>
    private void Pack(string name, params (string File, string Text)[] files)
    {
        Directory.CreateDirectory(Dir(name));
        foreach (var (file, text) in files)
            File.WriteAllText(Path.Combine(Dir(name), file), text);
    }

    /// <summary>
    /// The old pack is the same for each build; only the version and the new pack vary.
    /// </summary>
    private PatchSettings Settings(string version, string newPack = "new") =>
        new()
        {
            OldPack = Dir("old"),
            NewPack = Dir(newPack),
            OutDir = Dir("out"),
            Version = version,
            DataKey = Key,
            PatchBaseUrl = "http://127.0.0.1:8480/patches/",
            Notes = "新的关卡",
            ChannelPatch = "android",
        };

    [Fact]
    public void A_patch_holds_the_new_and_changed_bundles_and_a_version_file_clients_can_read()
    {
        // The pack state file differs between the two packs, yet it must appear in neither the
        // changed list nor the archive.
        Pack("old", ("same", "s"), ("changed", "v1"), ("gone", "g"), (PackState.FileName, "{}"));
        Pack("new", ("same", "s"), ("changed", "v2"), ("added", "a"), (PackState.FileName, "{\"x\":1}"));
        var result = PatchBuilder.Build(Settings("1.2.4"));

        // The archive is named by the version with its dots removed, so 1.2.4 gives 124.
        Assert.Equal(Path.Combine(Dir("out"), "124.7z"), result.ArchivePath);
        Assert.Equal(["added", "changed"], result.Changed);
        Assert.Equal(["gone"], result.Dropped);
        // The archive opens with the 7z program and with the client's extractor alike.
        var theirs = Dir("theirs");
        SevenZipProgram.Extract(result.ArchivePath!, theirs);
        var ours = Dir("ours");
        Util_Zip.ExtractLzma(result.ArchivePath!, ours, new int[2]);
        foreach (var extracted in new[] { theirs, ours })
        {
            Assert.Equal(["added", "changed"], Directory.GetFiles(extracted).Select(Path.GetFileName).Order());
            Assert.Equal("v2", File.ReadAllText(Path.Combine(extracted, "changed")));
        }

        var digest = Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(result.ArchivePath!)));
        // Each list line is the version number, a bar and the archive's MD5 in lower-case hex.
        Assert.Equal($"124|{digest}\n", File.ReadAllText(Path.Combine(Dir("out"), "zipfiles.txt")));
        Assert.Equal("新的关卡", File.ReadAllText(Path.Combine(Dir("out"), "content.txt")));

        // As the client reads it: four bytes skipped, the rest decrypted with the data key, then JSON.
        var file = File.ReadAllBytes(Path.Combine(Dir("out"), "android.byte"));
        // The key is set on the type, not passed to the decrypt call, so this must come first.
        NetDataAes.OnInitKey(Key);
        using var json = JsonDocument.Parse(NetDataAes.AesDecrypt(file[4..]));
        var root = json.RootElement;
        Assert.Equal("1.2.4", root.GetProperty("Version").GetString());
        Assert.True(root.GetProperty("Hotfix").GetBoolean());
        // The base address was given with a trailing slash, which the version file drops.
        Assert.Equal("http://127.0.0.1:8480/patches", root.GetProperty("PatchAndroidWebUrl").GetString());
    }

    [Fact]
    public void Later_patches_go_last_in_the_list_and_a_remade_one_keeps_its_place()
    {
        Pack("old", ("a", "1"));
        Pack("new", ("a", "2"));
        Pack("newer", ("a", "3"));
        PatchBuilder.Build(Settings("1.2.4"));
        PatchBuilder.Build(Settings("1.2.5", "newer"));
        // New content under an old version makes the remade archive differ, so its digest in the
        // list has to change too.
        File.WriteAllText(Path.Combine(Dir("new"), "a"), "2b");
        PatchBuilder.Build(Settings("1.2.4"));
        var lines = File.ReadAllLines(Path.Combine(Dir("out"), "zipfiles.txt"));
        // 124 was built last but stays first, because its existing line is replaced and not
        // appended again.
        Assert.Equal(["124", "125"], lines.Select(l => l.Split('|')[0]));
        Assert.Equal(ZuTools.Md5File(Path.Combine(Dir("out"), "124.7z")), lines[0].Split('|')[1]);
    }

    [Fact]
    public void Nothing_changed_announces_the_version_without_an_archive()
    {
        Pack("old", ("a", "1"));
        Pack("new", ("a", "1"));
        var result = PatchBuilder.Build(Settings("1.2.4"));
        Assert.Null(result.ArchivePath);
        Assert.False(File.Exists(Path.Combine(Dir("out"), "zipfiles.txt")));
        // The version file is written even without an archive, so clients still learn the new
        // version.
        Assert.Equal("1.2.4", VersionFile.Decrypt(File.ReadAllBytes(result.VersionFilePath), Key).Version);
    }

    /// <summary>
    /// The rows fail for a missing third part, a part that is no number, digits that join to
    /// 99999999999, which is beyond a 32-bit integer, and a key of the wrong length.
    /// </summary>
    [Theory]
    [InlineData("1.2", Key)]
    [InlineData("1.x.3", Key)]
    [InlineData("9.99999.99999", Key)]
    [InlineData("1.2.4", "short key")]
    public void A_bad_version_or_key_writes_nothing(string version, string key)
    {
        Pack("old", ("a", "1"));
        Pack("new", ("a", "2"));
        Assert.Throws<PatchError>(() => PatchBuilder.Build(Settings(version) with { DataKey = key }));
        // A missing output folder shows that the settings are checked before anything is created.
        Assert.False(Directory.Exists(Dir("out")));
    }
}

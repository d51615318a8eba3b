using System.IO.Compression;
using System.Text;
using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.Shell.Bundles;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Shell.Bundles;

/// <summary>
/// A fresh game with a bundle manager on its root object, reading shipped bundles from a temporary folder
/// (whose name has capitals, as a real install's may) and downloaded ones from the player folder's "Res".
/// </summary>
internal sealed class BundleWorld : IDisposable
{
    public const string Listed = "assets/resourcesx/explorer/";

    public BundleWorld()
    {
        Game = TestGame.Start();
        EmptyTables();
        Shipped = Path.Join(Game.PlayerFolderPath, "Shipped", "Res");
        Directory.CreateDirectory(Shipped);
        NetExplorerMgr.ShippedFolder = Shipped;
        NetSingle.root = Game.Create("Root");
        Manager = NetSingle.GetSingle<NetExplorerMgr>()!;
        Directory.CreateDirectory(Manager.PatchPath);
    }

    public TestGame Game { get; }
    public NetExplorerMgr Manager { get; }
    public string Shipped { get; }

    /// <summary>Writes a shipped bundle of text assets; each entry is (folder/name.ext, text) under "explorer/".</summary>
    public string Ship(string bundle, params (string Entry, string Text)[] entries) => Write(Shipped, bundle, entries);

    /// <summary>Writes a downloaded copy of a bundle.</summary>
    public string Patch(string bundle, params (string Entry, string Text)[] entries) =>
        Write(Manager.PatchPath, bundle, entries);

    /// <summary>Writes the manifest bundle and reads it.</summary>
    public void Manifest(params (string Bundle, string[] Dependencies)[] bundles)
    {
        var listing = new StringBuilder("{\"format\":1,\"bundles\":[");
        for (var i = 0; i < bundles.Length; i++)
        {
            listing.Append(i > 0 ? "," : "").Append($"{{\"name\":\"{bundles[i].Bundle}\",\"dependencies\":[");
            listing.Append(string.Join(",", bundles[i].Dependencies.Select(d => $"\"{d}\""))).Append("]}");
        }
        listing.Append("]}");
        File.WriteAllBytes(
            Path.Join(Shipped, NetExplorerMgr.ManifestBundleName),
            Zip(("assets/resourcesx/assetbundlemanifest.manifest", listing.ToString()))
        );
        Manager.OnLoadAssetManifest();
    }

    /// <summary>The table key of a bundle file.</summary>
    public string Key(string bundle) => Shipped + "/" + bundle;

    public int Count(string bundle) => Manager.CountOf(Key(bundle));

    public bool IsOpen(string bundle)
    {
        foreach (var open in AssetBundle.OpenBundles)
            if (open.Name == bundle)
                return true;
        return false;
    }

    /// <summary>Starts a load and steps until it answers; the answer, and whether it came at all.</summary>
    public (T? Asset, bool Answered) Await<T>(Action<Action<T?>> start, int frameLimit = 30)
        where T : EngineObject
    {
        T? asset = null;
        var answered = false;
        start(a =>
        {
            asset = a;
            answered = true;
        });
        Game.StepUntil(() => answered, frameLimit);
        return (asset, answered);
    }

    public TextAsset? Load(string path, bool isUnload = true) =>
        Await<TextAsset>(done => Manager.Load(path, done, isUnload)).Asset;

    private static string Write(string folder, string bundle, (string Entry, string Text)[] entries)
    {
        var named = new (string, string)[entries.Length];
        for (var i = 0; i < entries.Length; i++)
            named[i] = (Listed + entries[i].Entry, entries[i].Text);
        var path = Path.Join(folder, bundle);
        File.WriteAllBytes(path, Zip(named));
        return path;
    }

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, text) in entries)
            {
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        return memory.ToArray();
    }

    public void Dispose()
    {
        Game.Dispose();
        EmptyTables();
    }

    // Tables are class-wide, so no rows may pass from one test to the next.
    private static void EmptyTables() => TableCatalog.CleanAll();
}

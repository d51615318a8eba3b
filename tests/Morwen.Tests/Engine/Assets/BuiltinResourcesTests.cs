/*
 * Checks the registry of resources that the application supplies itself, either as files on disk
 * or as objects made in code, and that are loaded by name and type without a bundle. The registry
 * is static, so it is reset both before and after each test, and the files are written to the
 * fixture's temporary folder.
 */
using Morwen.Engine.Assets;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using static Morwen.Tests.Engine.Assets.BundleFixture;

namespace Morwen.Tests.Engine.Assets;

public sealed class BuiltinResourcesTests : IDisposable
{
    private readonly BundleFixture files = new();

    public BuiltinResourcesTests() => BuiltinResources.Reset();

    public void Dispose()
    {
        BuiltinResources.Reset();
        files.Dispose();
    }

    /// <summary>
    /// This method's name hides System.IO.File inside the class, hence the full name in the call
    /// below.
    /// </summary>
    private string File(string name, byte[] bytes)
    {
        var path = Path.Combine(files.Folder, name);
        System.IO.File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void The_applications_own_files_load_by_name_before_any_bundle_is_open()
    {
        // Instantiate is called below without a parent, so the new object needs a current world to
        // live in.
        World.Current = new World();
        BuiltinResources.RegisterFile("HeadCode", File("headcode.json", Text("{\"channel\":\"7001\"}")));
        BuiltinResources.RegisterFile(
            "Launch",
            File("launch.template", Text("{\"format\":1,\"root\":{\"name\":\"Launch\"}}"))
        );
        var made = new TextAsset("Made", Text("in code"));
        BuiltinResources.Register("Made", made);

        Assert.Empty(AssetBundle.OpenBundles);
        var head = BuiltinResources.Load<TextAsset>("headcode");
        Assert.Equal("{\"channel\":\"7001\"}", head!.Text);
        // A different casing gives the very same object, so names ignore case and a file is turned
        // into an asset only once.
        Assert.Same(head, BuiltinResources.Load<TextAsset>("HeadCode"));
        Assert.Equal("Launch", BuiltinResources.Load<Template>("Launch")!.Instantiate().Name);
        Assert.Same(made, BuiltinResources.Load<EngineObject>("Made"));
        // A registered name asked for under the wrong type gives null, just as an unknown name
        // does.
        Assert.Null(BuiltinResources.Load<Template>("HeadCode"));
        Assert.Null(BuiltinResources.Load<TextAsset>("Nothing"));
    }

    [Fact]
    public void A_name_is_registered_once_and_a_missing_file_is_an_error_that_loads_nothing()
    {
        using var log = new LogCapture();
        // Registering a path with no file does not throw, and the name is still taken, so the
        // clash below is with this entry.
        BuiltinResources.RegisterFile("HeadCode", Path.Combine(files.Folder, "absent.json"));

        Assert.Throws<InvalidOperationException>(() => BuiltinResources.Register("headcode", new TextAsset("x", [])));
        Assert.Null(BuiltinResources.Load<TextAsset>("HeadCode"));
        Assert.Equal(1, log.Count(LogLevel.Error));
    }
}

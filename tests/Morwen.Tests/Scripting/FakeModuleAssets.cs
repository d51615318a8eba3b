/*
 * Serves Lua sources from a dictionary to the script host and keeps a record of its loading, so a
 * test can seed modules, run the host and then compare what was opened with what is still held.
 */
using System.Text;
using Morwen.Engine.Assets;
using Morwen.Runtime.Scripting;

namespace Morwen.Tests.Scripting;

/// <summary>Module bundles in memory: counts each open and release, and which are held open now.</summary>
internal sealed class FakeModuleAssets : ILuaModuleAssets
{
    public Dictionary<string, string> Sources { get; } = new(StringComparer.Ordinal);
    public List<string> Opened { get; } = [];
    public HashSet<string> Held { get; } = [];

    public FakeModuleAssets With(string module, string source)
    {
        Sources[module] = source;
        return this;
    }

    public TextAsset? LoadLuaAsset(ref string path)
    {
        // Recorded before the lookup, so a path without a source also counts as opened and stays
        // held until it is released.
        Opened.Add(path);
        Held.Add(path);
        // Sources are keyed by the last path segment: "Lua/Game" looks up "Game". Without a slash
        // LastIndexOf gives -1 and the whole path is the name.
        var name = path[(path.LastIndexOf('/') + 1)..];
        return Sources.TryGetValue(name, out var source) ? new TextAsset(name, Encoding.UTF8.GetBytes(source)) : null;
    }

    public void UnLuaAsset(string path) => Held.Remove(path);

    public int OpensOf(string module) => Opened.FindAll(p => p == "Lua/" + module).Count;
}

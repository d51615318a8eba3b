/*
 * Stands in for the view manager's asset and boot services, so tests decide when and whether a
 * template arrives. A load is recorded, then answered from Templates at once, or held if its path
 * is in Slow until Arrive is called. The unload, boot and collection calls only leave a record to
 * assert on.
 */
using Morwen.Engine.Assets;
using Morwen.Runtime.UI.Views;

namespace Morwen.Tests.UI.Views;

/// <summary>Templates by path, answered at once or held back until released; unloads and collections counted.</summary>
internal sealed class FakeViewServices : IViewServices
{
    private readonly List<(string Path, Action<Template?> Answer)> held = [];

    public Dictionary<string, Template> Templates { get; } = [];
    public HashSet<string> Slow { get; } = [];
    public List<string> MustUnloads { get; } = [];
    public List<string> Unloads { get; } = [];
    public List<(string Path, bool IsUnload)> Loads { get; } = [];
    public int Collections { get; private set; }
    public NetViewMgr.IUIMgr? Booted { get; set; }
    public int Boots { get; private set; }

    public void LoadTemplate(string path, Action<Template?> answer, bool isUnload)
    {
        Loads.Add((path, isUnload));
        // A path without a template is answered with null, which is how a test makes a load fail.
        if (Slow.Contains(path))
            held.Add((path, answer));
        else
            answer(Templates.GetValueOrDefault(path));
    }

    /// <summary>Answers every held load of the path.</summary>
    public void Arrive(string path)
    {
        // The due loads leave the held list before any answer runs, because an answer may start
        // another load of a slow path and add to that list.
        var due = held.FindAll(h => h.Path == path);
        held.RemoveAll(h => h.Path == path);
        // Templates is read on arrival, not at the request, so a test can change the outcome while
        // a load is held.
        foreach (var (p, answer) in due)
            answer(Templates.GetValueOrDefault(p));
    }

    public void MustUnLoad(string path) => MustUnloads.Add(path);

    public void UnLoad(string path) => Unloads.Add(path);

    public NetViewMgr.IUIMgr? BootScripts()
    {
        Boots++;
        return Booted;
    }

    public void CollectGarbage() => Collections++;
}

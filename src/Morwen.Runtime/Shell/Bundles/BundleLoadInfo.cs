using Morwen.Engine.Assets;

namespace Morwen.Runtime.Shell.Bundles;

/// <summary>One entry of the bundle table: an open (or opening) bundle file and how many holders it has.</summary>
public sealed class BundleLoadInfo
{
    /// <summary>The bundle object is available: opened at once, or its asynchronous open has completed.</summary>
    public bool IsFinish;

    /// <summary>Reference count; the bundle is unloaded when it reaches 0.</summary>
    public int LoadCount;

    /// <summary>Set when the entry is released; loads still waiting on it give up.</summary>
    public bool IsUnAsset;

    /// <summary>Always false: nothing marks an entry as loading; <see cref="OnInit"/> clears it with the other flags.</summary>
    public bool IsLoading;

    /// <summary>The file the entry opens: the downloaded copy when there is one, else the shipped one.</summary>
    public string AssetPath = "";

    /// <summary>A single-asset load has loaded from this bundle, so its own asset cache can be trusted.</summary>
    public bool IsSyncFinish;

    /// <summary>The bundle when opened at once, or copied in once an asynchronous open completed.</summary>
    public AssetBundle? AssetBundle;

    /// <summary>The asynchronous open, when the bundle was opened that way.</summary>
    public BundleOpenRequest? Request;

    /// <summary>Loads waiting on this entry across frames; a released record with waiters is never reused.</summary>
    internal int Waiters;

    /// <summary>The bundle of the request when there is one, else the bundle opened at once.</summary>
    internal AssetBundle? Bundle => Request is not null ? Request.Bundle : AssetBundle;

    /// <summary>Whether the entry finished opening and its file gave no live bundle.</summary>
    internal bool IsDead => (Request is null || Request.IsDone) && Bundle is not { IsLive: true };

    public void OnInit(NetExplorerMgr agent, string path)
    {
        IsFinish = false;
        IsUnAsset = false;
        IsLoading = false;
        IsSyncFinish = false;
        LoadCount = 0;
        AssetBundle = null;
        Request = null;
        Waiters = 0;
        AssetPath = agent.ReplaceAssetPath(path);
    }
}

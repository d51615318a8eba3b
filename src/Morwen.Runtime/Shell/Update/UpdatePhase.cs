namespace Morwen.Runtime.Shell.Update;

/// <summary>Where a patch update stands; only ever moves forward, or to <see cref="Failed"/>.</summary>
public enum UpdatePhase
{
    /// <summary>Archives are downloading and being checked.</summary>
    Downloading,

    /// <summary>Every archive is down and matches its digest; they are being extracted into the staging folder.</summary>
    Downloaded,

    /// <summary>Every archive is out in the staging folder, which is marked ready.</summary>
    Staged,

    /// <summary>A download, a digest or an extraction failed; nothing reached "Res".</summary>
    Failed,
}

using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Core.Archives;

namespace Morwen.Runtime.Shell.Update.Workers;

public sealed partial class NetHttpDownLoad
{
    /// <summary>
    /// Starts an extraction on a new background worker: when <paramref name="data"/> is given it first replaces
    /// <paramref name="filePath"/> with it, then runs <see cref="OnUnZipRes"/>.
    /// </summary>
    public void OnUnZip(
        string savePath,
        string filePath,
        byte[]? data,
        Action? downCallBack,
        int[] progress,
        ThreadPriority threadPriority,
        Action<string>? errorAction = null
    ) =>
        StartWorker(
            cancel =>
            {
                if (data is not null && !Guarded(() => File.WriteAllBytes(filePath, data), filePath, errorAction))
                    return;
                Extract(savePath, filePath, downCallBack, progress, errorAction, cancel);
            },
            threadPriority,
            "extract " + Path.GetFileName(filePath)
        );

    /// <summary>
    /// Extracts <paramref name="filePath"/> into <paramref name="savePath"/> (made when missing) on the calling
    /// thread. <paramref name="downCallBack"/> runs only after a whole success; a fault is logged and runs
    /// <paramref name="errorAction"/> with the archive's path, so that a caller never takes half an archive for
    /// a finished one. A stop runs neither.
    /// </summary>
    public void OnUnZipRes(
        string savePath,
        string filePath,
        Action? downCallBack,
        int[] progress,
        Action<string>? errorAction = null
    ) => Extract(savePath, filePath, downCallBack, progress, errorAction, CurrentStop());

    private static void Extract(
        string savePath,
        string filePath,
        Action? downCallBack,
        int[] progress,
        Action<string>? errorAction,
        CancellationToken cancel
    )
    {
        try
        {
            Directory.CreateDirectory(savePath);
            Util_Zip.ExtractLzma(filePath, savePath, progress, cancel);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return;
        }
        catch (Exception e)
        {
            Log.Error($"extracting {filePath} failed", e);
            Failed(errorAction, filePath);
            return;
        }
        if (cancel.IsCancellationRequested)
            return;
        if (downCallBack is not null)
            Guarded(downCallBack, filePath, errorAction);
    }

    /// <summary>Runs a step of a job; a fault is logged and ends the job through its failure callback.</summary>
    private static bool Guarded(Action step, string name, Action<string>? errorAction)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"the job {name} failed", e);
            Failed(errorAction, name);
            return false;
        }
    }
}

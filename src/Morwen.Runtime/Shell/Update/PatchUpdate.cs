using System.Globalization;
using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Core.Crypto;
using Morwen.Runtime.Shell.Launch;
using Morwen.Runtime.Shell.Update.Workers;

namespace Morwen.Runtime.Shell.Update;

/// <summary>
/// The worker side of a patch update: every archive downloaded and checked one after another on one worker, then
/// every archive extracted into the staging folder on another, which is marked ready with the target version.
/// Nothing here touches "Res"; the main thread commits the staging folder once event 3 has been handled.
/// </summary>
public sealed class PatchUpdate
{
    public const string DownloadLine = "下载进度：";
    public const string DigestFailedLine = "资源校验失败!";
    public const string DownloadFailedLine = "资源下载失败";
    public const string ExtractingLine = "资源解压中(不消耗流量)";
    public const string ExtractFailedLine = "资源解压失败!";
    public const string ExtractedLine = "资源解压成功,即将进入游戏!";
    private const float BytesPerMegabyte = 1048576;

    private readonly NetHttpDownLoad http;
    private readonly List<KeyValuePair<string, NetGameStart.HttpResInfo>> patches;
    private readonly PatchStaging staging;
    private readonly string version;

    /// <summary>Handed to every extraction; counts files and bytes out.</summary>
    private readonly int[] progress = new int[2];
    private int next;

    public PatchUpdate(
        NetHttpDownLoad http,
        List<KeyValuePair<string, NetGameStart.HttpResInfo>> patches,
        PatchStaging staging,
        string version
    )
    {
        this.http = http;
        this.patches = patches;
        this.staging = staging;
        this.version = version;
    }

    public UpdateStatus Status { get; } = new();

    /// <summary>Starts the chain on a worker; with no patch to fetch it stages nothing at once.</summary>
    public void Start()
    {
        Status.Report(0, DownloadLine);
        next = 0;
        if (patches.Count == 0)
        {
            OnUnLzma();
            return;
        }
        var (url, info) = patches[0];
        http.DownLoad(url, info.savePath, info.fileName, CheckMd5, OnDownPre, OnDownError, ThreadPriority.Normal);
    }

    // On the download worker: the archive just written must match its listed digest exactly, case and all.
    private void CheckMd5()
    {
        var info = patches[next].Value;
        var digest = ZuTools.Md5File(info.filePath);
        if (digest != info.md5Value)
        {
            Log.Warning($"{info.fileName} has the digest {digest}, not {info.md5Value}");
            Fail(DigestFailedLine);
            return;
        }
        Status.Report(1);
        next++;
        if (next >= patches.Count)
        {
            OnUnLzma();
            return;
        }
        Status.Report(0);
        var (url, following) = patches[next];
        http.DownLoadRes(url, following.savePath, following.fileName, CheckMd5, OnDownPre, OnDownError);
    }

    private void OnDownPre(float fileLength, float totalLength) => ReportProgress(Status, fileLength, totalLength);

    /// <summary>A download's share of its file and the line with megabytes down and left, as one report.</summary>
    public static void ReportProgress(UpdateStatus status, float fileLength, float totalLength)
    {
        var share = totalLength > 0 ? fileLength / totalLength : 0;
        var left = totalLength > 0 ? (totalLength - fileLength) / BytesPerMegabyte : 0;
        status.Report(
            share,
            string.Format(
                CultureInfo.InvariantCulture,
                "下载进度:已下载{0:F2}M，剩余{1:F2}M",
                fileLength / BytesPerMegabyte,
                left
            )
        );
    }

    private void OnDownError(string fileName) => Fail(DownloadFailedLine);

    private void OnUnLzma()
    {
        try
        {
            staging.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("the staging folder cannot be cleared", e);
            Fail(ExtractFailedLine);
            return;
        }
        Status.Enter(UpdatePhase.Downloaded, 0, ExtractingLine);
        next = 0;
        if (patches.Count == 0)
        {
            OnUnZipComplete();
            return;
        }
        http.OnUnZip(
            staging.Folder,
            patches[0].Value.filePath,
            null,
            OnUnLzmaRes,
            progress,
            ThreadPriority.Normal,
            OnExtractError
        );
    }

    // On the extraction worker: the next archive, or the end.
    private void OnUnLzmaRes()
    {
        next++;
        if (next < patches.Count)
        {
            http.OnUnZipRes(staging.Folder, patches[next].Value.filePath, OnUnLzmaRes, progress, OnExtractError);
            return;
        }
        OnUnZipComplete();
    }

    private void OnUnZipComplete()
    {
        try
        {
            staging.MarkReady(version);
            foreach (var (_, info) in patches)
                if (File.Exists(info.filePath))
                    File.Delete(info.filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("the staging folder cannot be marked ready", e);
            Fail(ExtractFailedLine);
            return;
        }
        Status.Enter(UpdatePhase.Staged, 1, ExtractedLine);
    }

    private void OnExtractError(string filePath) => Fail(ExtractFailedLine);

    private void Fail(string line)
    {
        Status.Enter(UpdatePhase.Failed, 0, line);
        http.Close();
    }
}

using System.Collections;
using System.Text;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Timing;
using Morwen.Engine.Web;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Shell.Update.Workers;

namespace Morwen.Runtime.Shell.Update;

// The patch update: list and notes, the player's word, the workers, then commit, version and the events.
public sealed partial class NetUpResController
{
    /// <summary>How fast the extraction bar creeps while the archives come out, per second; it stops at its cap.</summary>
    private const float ExtractCreepPerSecond = 0.1f;
    private const float ExtractCreepCap = 0.9f;

    /// <summary>How fast the bar fills once everything is out, per second.</summary>
    private const float FinishFillPerSecond = 2;

    private IEnumerator OnUpGameRes(ZuGameCodeConfig config, string baseUrl)
    {
        Bridge.OnSendConstPost("玩家开始下载zipfiles.txt资源");
        var list = WebRequest.Get(baseUrl + "/" + PatchListFile.FileName).Send();
        yield return list;
        if (list.IsError)
        {
            OnParsingError(list.Error);
            Bridge.OnSendConstPost("玩家下载zipfiles.txt资源错误:" + list.Error);
            yield break;
        }
        Bridge.OnSendConstPost("玩家开始下载content.txt资源");
        var notes = WebRequest.Get(baseUrl + "/content.txt").Send();
        yield return notes;
        if (notes.IsError)
        {
            OnParsingError(notes.Error);
            Bridge.OnSendConstPost("玩家下载content.txt资源错误:" + notes.Error);
            yield break;
        }
        updateError = true;
        Error_Data.Content = "";
        ShowNotes(notes.Text, config.Version);
        Bridge.OnSendConstPost("玩家下载content.txt资源完成");
        var listBytes = list.Bytes;
        btnSure?.Clicked.RemoveAllListeners();
        btnSure?.Clicked.AddListener(() =>
        {
            btnSure.Clicked.RemoveAllListeners();
            Bridge.OnSendConstPost("玩家开始更新热更资源");
            OnDownLoadRes(config, baseUrl, listBytes);
        });
    }

    /// <summary>Keeps the list beside the player's files, picks the patches and starts the workers and the wait.</summary>
    public void OnDownLoadRes(ZuGameCodeConfig deploy, string patchUrl, byte[] zipBytes)
    {
        string[] lines;
        try
        {
            var listFile = Path.Combine(DataFolder, PatchListFile.FileName);
            Directory.CreateDirectory(DataFolder);
            File.WriteAllBytes(listFile, zipBytes);
            lines = File.ReadAllLines(listFile, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RetryTip(UpdateErrorContent, "the patch list cannot be kept: " + e.Message);
            OnWindowTips();
            return;
        }
        var patches = PatchListFile.Select(lines, version, deploy.Version, patchUrl, DataFolder);
        patchUpdate = new PatchUpdate(httpService!, patches, new PatchStaging(DataFolder), deploy.Version);
        patchUpdate.Start();
        StartRoutine(OnWaitDownRes(deploy.Version));
    }

    private IEnumerator OnWaitDownRes(string target)
    {
        var status = patchUpdate!.Status;
        // The extraction bar: creeps while the archives come out, then fills from wherever it stopped.
        var bar = 0f;
        var wait = Clock.Current.BeginOutsideWait("patch update");
        try
        {
            var now = status.Read();
            while (now.Phase == UpdatePhase.Downloading)
            {
                SetText(txtDownload, now.Line);
                SetFill(imgDownload, now.Progress);
                yield return null;
                now = status.Read();
            }
            SetText(txtDownload, now.Line);
            if (now.Phase == UpdatePhase.Failed)
            {
                UpdateFailed(now.Line);
                yield break;
            }
            SetFill(imgDownload, 1);
            // Every archive is down and checked; nothing has touched "Res" yet.
            restartPending = true;
            NetEventDispatcher.Dispatch(NetEventType.DownResSucceed);
            Bridge.OnSendConstPost("玩家热更资源下载完成，开始解压资源");
            while ((now = status.Read()).Phase == UpdatePhase.Downloaded)
            {
                if (bar < ExtractCreepCap)
                {
                    SetText(txtUnzip, now.Line);
                    bar += Clock.Current.DeltaTime * ExtractCreepPerSecond;
                    SetFill(imgUnzip, bar);
                }
                yield return null;
            }
            if (now.Phase == UpdatePhase.Failed)
            {
                UpdateFailed(now.Line);
                yield break;
            }
        }
        finally
        {
            wait.Dispose();
        }
        var staging = new PatchStaging(DataFolder);
        if (!Commit(staging))
            yield break;
        restartPending = false;
        NetEventDispatcher.Dispatch(NetEventType.UnZipResSucceed);
        Bridge.OnSendConstPost("玩家热更资源解压完成");
        while (bar < 1)
        {
            bar += FinishFillPerSecond * Clock.Current.DeltaTime;
            SetFill(imgUnzip, Math.Min(bar, 1));
            yield return null;
        }
        newVersion = target;
        OnSettingVersion();
        staging.Finish();
        SetText(txtUnzip, PatchUpdate.ExtractedLine);
        OnUpResSucceed();
    }

    // The staged files go into "Res" by rename; a fault leaves the folder ready, so the next start finishes it.
    private bool Commit(PatchStaging staging)
    {
        try
        {
            staging.Commit();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            UpdateFailed("the new files cannot be moved into place: " + e.Message);
            return false;
        }
    }

    /// <summary>The two status lines stay; the retry tip starts over from the version file.</summary>
    private void UpdateFailed(string reason)
    {
        RetryTip(UpdateErrorContent, "the update failed: " + reason);
        OnWindowTips();
    }

    /// <summary>Hides the notes and raises 0; a restart that was begun is finished with 4 first. The view goes.</summary>
    private void OnUpResSucceed()
    {
        Show(SyncViewGroup, false);
        if (restartPending)
        {
            restartPending = false;
            NetEventDispatcher.Dispatch(NetEventType.UnZipResSucceed);
        }
        NetEventDispatcher.Dispatch(NetEventType.UpResSucceed);
        SceneObject.Destroy();
    }
}

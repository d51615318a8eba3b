/*
 * Handles an update that needs a whole new package. OnUpApk fetches and shows the notes, then
 * returns with a listener left on the confirm button; pressing it starts OnStartDownload as a
 * separate routine. That routine polls a status object and a flag set by the download's callbacks,
 * and failures end in the retry tip.
 */
using System.Collections;
using Morwen.Engine.Web;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Shell.Update.Workers;

namespace Morwen.Runtime.Shell.Update;

// The package update: the notes, the player's word, then the package downloaded and handed to the host, or
// its address opened.
public sealed partial class NetUpResController
{
    private IEnumerator OnUpApk(ZuGameCodeConfig config, string baseUrl)
    {
        var notes = WebRequest.Get(baseUrl + "/content.txt").Send();
        yield return notes;
        if (notes.IsError)
        {
            // This also sets updateError, so OnStartGame shows the tip once this routine ends.
            OnParsingError(notes.Error);
            yield break;
        }
        // Nothing has failed here: the flag stops OnStartGame from calling OnUpResSucceed, which
        // would destroy the view, and the empty content makes OnWindowTips return without a tip.
        updateError = true;
        Error_Data.Content = "";
        ShowNotes(notes.Text, config.Version);
        btnSure?.Clicked.RemoveAllListeners();
        btnSure?.Clicked.AddListener(() =>
        {
            // Removed on the first press, so a second one cannot start a parallel download to the
            // same file.
            btnSure.Clicked.RemoveAllListeners();
            StartRoutine(OnStartDownload(ApkUrl));
        });
    }

    private IEnumerator OnStartDownload(string url)
    {
        yield return null;
        // The match is case-sensitive and covers the whole address, so "a.APK" or "a.apk?v=1" is
        // opened instead of downloaded.
        if (!url.EndsWith(PackageExtension, StringComparison.Ordinal))
        {
            // Server text: only the checked opener sees it, never the system's program starter.
            NetLuaUtils.OnOpenUrl(url);
            yield break;
        }
        var path = Path.Combine(DataFolder, PackageFileName);
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetText(txtUnzip, PatchUpdate.DownloadFailedLine);
            UpdateFailed("the old package cannot be removed: " + e.Message);
            yield break;
        }
        // Makes titleDes, downProgress and Phase stop reporting an earlier patch run.
        patchUpdate = null;
        var status = new UpdateStatus();
        var done = false;
        // With 5242880 of 10485760 bytes down, the progress callback reports 0.5 and 5.00M both
        // done and left.
        httpService!.DownLoad(
            url,
            DataFolder,
            PackageFileName,
            () => done = true,
            (got, total) => PatchUpdate.ReportProgress(status, got, total),
            _ => status.Enter(UpdatePhase.Failed, 0, PatchUpdate.DownloadFailedLine),
            ThreadPriority.Normal
        );
        using (Engine.Timing.Clock.Current.BeginOutsideWait("package download"))
        {
            while (!Volatile.Read(ref done) && status.Phase != UpdatePhase.Failed)
            {
                var now = status.Read();
                SetText(txtUnzip, now.Line);
                SetFill(imgUnzip, now.Progress);
                yield return null;
            }
        }
        if (status.Phase == UpdatePhase.Failed)
        {
            // The loop ends before drawing the failure line, so it is shown here.
            SetText(txtUnzip, status.Read().Line);
            UpdateFailed(PatchUpdate.DownloadFailedLine);
            yield break;
        }
        SetFill(imgUnzip, 1);
        Bridge.InstallApk(path);
    }
}

using System.Net;
using System.Net.Http.Headers;
using Morwen.Engine.Diagnostics;

namespace Morwen.Runtime.Shell.Update.Workers;

public sealed partial class NetHttpDownLoad
{
    /// <summary>Bytes read from the body at a time; the progress callback runs once per read.</summary>
    private const int TransferBufferSize = 1024;

    /// <summary>
    /// One client for every job. Certificates are checked, and a redirect from HTTPS to plain HTTP is never
    /// followed (the handler refuses that downgrade).
    /// </summary>
    private static readonly HttpClient client = new(
        new SocketsHttpHandler { AllowAutoRedirect = true, AutomaticDecompression = DecompressionMethods.None }
    )
    {
        Timeout = TimeSpan.FromMilliseconds(TimeOutWait),
    };

    /// <summary>Starts a download on a new background worker and returns at once.</summary>
    public void DownLoad(
        string url,
        string savePath,
        string fileName,
        Action? downCallBack,
        Action<float, float> progressAction,
        Action<string>? errorAction,
        ThreadPriority threadPriority
    ) =>
        StartWorker(
            cancel => Download(url, savePath, fileName, downCallBack, progressAction, errorAction, cancel),
            threadPriority,
            "download " + fileName
        );

    /// <summary>The download itself, on the calling thread; see <see cref="DownLoad"/>.</summary>
    public void DownLoadRes(
        string url,
        string savePath,
        string fileName,
        Action? downCallBack,
        Action<float, float> progressAction,
        Action<string>? errorAction
    ) => Download(url, savePath, fileName, downCallBack, progressAction, errorAction, CurrentStop());

    /// <summary>
    /// The length that a HEAD request reports: -1 when the server names none or answers with an error status,
    /// 0 when no request could be made.
    /// </summary>
    public long GetLength(string url) => GetLength(url, CancellationToken.None);

    private static long GetLength(string url, CancellationToken cancel)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, url);
            using var response = client.Send(request, HttpCompletionOption.ResponseHeadersRead, cancel);
            return response.IsSuccessStatusCode ? response.Content.Headers.ContentLength ?? -1 : -1;
        }
        catch (Exception e)
            when (e is HttpRequestException or InvalidOperationException or UriFormatException or NotSupportedException)
        {
            // No request could be made: a refused or dropped connection, a malformed address, or a scheme other than HTTP.
            return 0;
        }
        catch (TaskCanceledException) when (!cancel.IsCancellationRequested)
        {
            return 0;
        }
    }

    /// <summary>
    /// Writes the body of <paramref name="url"/> to a new file and runs one end callback: success only when at
    /// least one byte arrived and, when a length is known, exactly that many. Any fault, including one thrown by
    /// the success callback, ends as a failed download. A stop runs neither.
    /// </summary>
    private static void Download(
        string url,
        string savePath,
        string fileName,
        Action? downCallBack,
        Action<float, float> progressAction,
        Action<string>? errorAction,
        CancellationToken cancel
    )
    {
        bool complete;
        try
        {
            complete = Transfer(url, savePath, fileName, progressAction, cancel);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return;
        }
        catch (Exception e)
        {
            Log.Warning($"download of {url} failed: {e.Message}");
            complete = false;
        }
        if (cancel.IsCancellationRequested)
            return;
        if (complete && downCallBack is not null)
        {
            try
            {
                downCallBack();
                return;
            }
            catch (Exception e)
            {
                Log.Error($"checking the download of {url} failed", e);
                complete = false;
            }
        }
        if (!complete)
            Failed(errorAction, fileName);
    }

    private static void Failed(Action<string>? errorAction, string fileName)
    {
        try
        {
            errorAction?.Invoke(fileName);
        }
        catch (Exception e)
        {
            Log.Error($"the failure handler of the download {fileName} failed", e);
        }
    }

    /// <summary>Whether the whole body arrived; throws on a transport, status or file fault.</summary>
    private static bool Transfer(
        string url,
        string savePath,
        string fileName,
        Action<float, float> progressAction,
        CancellationToken cancel
    )
    {
        var uri = new Uri(url, UriKind.Absolute);
        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
            Log.Warning($"downloading {url} over plain HTTP: nothing protects it on the way");
        var path = FileIn(savePath, fileName);
        Directory.CreateDirectory(savePath);
        // A new, empty file: the transfer always starts at byte 0.
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        long offset = 0;
        var total = GetLength(url, cancel);
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        request.Headers.Range = new RangeHeaderValue(offset, null);
        using var response = client.Send(request, HttpCompletionOption.ResponseHeadersRead, cancel);
        response.EnsureSuccessStatusCode();
        if (total <= 0)
            total = response.Content.Headers.ContentLength ?? -1;
        using var readTimer = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        using var body = response.Content.ReadAsStream(cancel);
        var buffer = new byte[TransferBufferSize];
        while (true)
        {
            readTimer.CancelAfter(ReadWriteTimeOut);
            var read = ReadWithin(body, buffer, readTimer.Token, cancel);
            if (read == 0)
                break;
            file.Write(buffer, 0, read);
            offset += read;
            progressAction(offset, total);
        }
        file.Flush(flushToDisk: true);
        if (offset == 0)
            Log.Warning($"download of {url} sent no bytes");
        else if (total > 0 && offset != total)
            Log.Warning($"download of {url} sent {offset} bytes of {total}");
        return offset > 0 && (total <= 0 || offset == total);
    }

    /// <summary>One read of the body; a read that outlasts its timer is a fault, a stop is a stop.</summary>
    private static int ReadWithin(Stream body, byte[] buffer, CancellationToken timer, CancellationToken cancel)
    {
        try
        {
            return body.ReadAsync(buffer, timer).AsTask().GetAwaiter().GetResult();
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new TimeoutException($"no data for {ReadWriteTimeOut} ms");
        }
    }

    /// <summary>The file <paramref name="fileName"/> directly inside <paramref name="folder"/>; refuses any other place.</summary>
    private static string FileIn(string folder, string fileName)
    {
        if (
            fileName.Length == 0
            || fileName is "." or ".."
            || fileName.IndexOfAny(['/', '\\']) >= 0
            || Path.IsPathRooted(fileName)
        )
            throw new IOException($"'{fileName}' is not a plain file name");
        return Path.Combine(folder, fileName);
    }
}

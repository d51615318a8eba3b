/*
 * The download worker is run against a scripted HTTP server, and the tests check the saved file,
 * the progress reports and which end callback is raised. Download starts a job through DownLoad,
 * blocks until one of the two end callbacks has fired and returns what was recorded. Tests that
 * call DownLoadRes directly run the job on the calling thread instead. The folder, server and
 * worker are fields, and xUnit builds a new instance for each test case, so cases do not share
 * files or routes.
 */
using Morwen.Runtime.Shell.Update.Workers;

namespace Morwen.Tests.Shell.Update;

public sealed class DownloadTests : IDisposable
{
    /// <summary>Bound on waiting for a job, only so that a broken job fails the test instead of hanging it.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("morwen-download-").FullName;
    private readonly ScriptedHttpServer server = new();
    private readonly NetHttpDownLoad worker = new();

    public void Dispose()
    {
        // The worker is closed before the server and the folder go, so that no job is still
        // writing to a file when its folder is deleted.
        worker.Close();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static byte[] Body(int length)
    {
        // The length is also the seed, so the same length gives the same bytes each time, and a
        // reply and its check can build the body separately.
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// The worker's callbacks fill this in. Ended is set last in both end callbacks, so after the
    /// wait the test reads a finished record.
    /// </summary>
    private sealed class Outcome
    {
        public readonly ManualResetEventSlim Ended = new();
        public readonly List<(float Written, float Total)> Progress = [];
        public int Completed;
        public List<string> Failed = [];
    }

    private Outcome Download(string path, Action? check = null)
    {
        var outcome = new Outcome();
        worker.DownLoad(
            server.Url(path),
            folder,
            "patch.7z",
            () =>
            {
                // The check runs before the count goes up. If it throws, Completed stays 0 and
                // Ended is left to the failure callback.
                check?.Invoke();
                outcome.Completed++;
                outcome.Ended.Set();
            },
            (written, total) => outcome.Progress.Add((written, total)),
            name =>
            {
                outcome.Failed.Add(name);
                outcome.Ended.Set();
            },
            ThreadPriority.Normal
        );
        Assert.True(outcome.Ended.Wait(Patience), "the job never ended");
        return outcome;
    }

    private string Saved => Path.Combine(folder, "patch.7z");

    public static TheoryData<string, bool> WholeBodies =>
        new() { { "with a length", true }, { "with no length", false } };

    [Theory]
    [MemberData(nameof(WholeBodies))]
    public void A_whole_body_replaces_the_file_and_reports_every_byte(string _, bool sendLength)
    {
        var body = Body(5000);
        server.Route("/p", ScriptedHttpServer.Whole(body, sendLength));
        // The old file is longer than the new body, 9000 bytes against 5000, so a worker that
        // appended or wrote over it without truncating would leave a wrong length.
        File.WriteAllBytes(Saved, Body(9000));
        var outcome = Download("/p");
        Assert.Equal((1, 0), (outcome.Completed, outcome.Failed.Count));
        Assert.Equal(body, File.ReadAllBytes(Saved));
        // One report per 1024-byte read at most, counting up to the whole body.
        Assert.True(outcome.Progress.Count >= 5);
        Assert.Equal(5000f, outcome.Progress[^1].Written);
        // Without a length from the server there is no known total to compare the reports with.
        if (sendLength)
            Assert.All(outcome.Progress, p => Assert.Equal(5000f, p.Total));
    }

    [Fact]
    public void A_body_sent_one_byte_at_a_time_without_head_support_arrives_whole()
    {
        var body = Body(300);
        server.Route(
            "/slow",
            (method, connection) =>
            {
                // HEAD is refused with 405, so the job has to carry on with GET although it could
                // not learn the length beforehand.
                if (method == "HEAD")
                {
                    ScriptedHttpServer.Head(connection, 405, 0);
                    return;
                }
                ScriptedHttpServer.Head(connection, 200, body.Length);
                foreach (var b in body)
                {
                    // Flushing after each byte makes the reads come back short, so a worker that
                    // expected full buffers would lose data.
                    connection.WriteByte(b);
                    connection.Flush();
                    Thread.Sleep(1);
                }
            }
        );
        var outcome = Download("/slow");
        Assert.Equal(1, outcome.Completed);
        Assert.Equal(body, File.ReadAllBytes(Saved));
    }

    /// <summary>
    /// The last column is the size of the file left on disk: bytes that arrived before the failure
    /// are kept, not deleted.
    /// </summary>
    public static TheoryData<string, ScriptedHttpServer.Reply, int> BadBodies =>
        new()
        {
            { "an empty body with length 0", ScriptedHttpServer.Whole([]), 0 },
            { "an empty body with no length", ScriptedHttpServer.Whole([], sendLength: false), 0 },
            { "an error status", (_, c) => ScriptedHttpServer.Head(c, 500, 0), 0 },
            {
                "half the body, then a hang-up",
                (method, c) =>
                {
                    ScriptedHttpServer.Head(c, 200, 4096);
                    if (method == "GET")
                        c.Write(Body(2048));
                },
                2048
            },
            {
                // The server's own figures disagree: the file is not what it announced.
                "fewer bytes than HEAD announced",
                (method, c) =>
                {
                    // With null the GET reply announces no length, so its end looks regular. Only
                    // a comparison with HEAD's 4096 shows that 1000 bytes are too few.
                    ScriptedHttpServer.Head(c, 200, method == "HEAD" ? 4096 : null);
                    if (method == "GET")
                        c.Write(Body(1000));
                },
                1000
            },
        };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public void A_short_empty_or_refused_body_is_a_failed_download(string _, ScriptedHttpServer.Reply reply, int kept)
    {
        server.Route("/bad", reply);
        var outcome = Download("/bad");
        Assert.Equal(0, outcome.Completed);
        Assert.Equal(["patch.7z"], outcome.Failed);
        // FileInfo.Length throws for a missing file, so the rows with 0 also require that an empty
        // file was created.
        Assert.Equal(kept, new FileInfo(Saved).Length);
        // With nothing written there may be no report at all, and indexing the last one would
        // throw.
        if (kept > 0)
            Assert.Equal(kept, outcome.Progress[^1].Written);
    }

    [Fact]
    public void The_length_is_what_head_reports_minus_one_without_one_and_zero_when_no_request_can_be_made()
    {
        server.Route("/sized", ScriptedHttpServer.Whole(Body(700)));
        server.Route("/unsized", (_, c) => ScriptedHttpServer.Head(c, 200, null));
        Assert.Equal(700, worker.GetLength(server.Url("/sized")));
        Assert.Equal(-1, worker.GetLength(server.Url("/unsized")));
        // An unsupported scheme and a malformed address both give 0 rather than an exception,
        // which keeps them apart from the -1 of an answer without a length.
        Assert.Equal(0, worker.GetLength("ftp://127.0.0.1/patch.7z"));
        Assert.Equal(0, worker.GetLength("not an address"));
    }

    [Fact]
    public void A_fault_in_the_check_after_the_download_counts_as_a_failed_download()
    {
        server.Route("/p", ScriptedHttpServer.Whole(Body(100)));
        // The exception leaves the completion callback inside the job, which must catch it and
        // report the failure, otherwise the wait would run out.
        var outcome = Download("/p", () => throw new IOException("md5file() fail, error:disk"));
        Assert.Equal((0, 1), (outcome.Completed, outcome.Failed.Count));
    }

    [Fact]
    public void A_file_name_that_leaves_the_folder_is_refused()
    {
        server.Route("/p", ScriptedHttpServer.Whole(Body(100)));
        var failed = new List<string>();
        // The call returns when the job is over, so the list can be read right away. The failure
        // names the file exactly as it was passed in.
        worker.DownLoadRes(server.Url("/p"), folder, "../escape.7z", null, (_, _) => { }, failed.Add);
        Assert.Equal(["../escape.7z"], failed);
        Assert.False(File.Exists(Path.Combine(folder, "..", "escape.7z")));
    }

    [Fact]
    public void Close_during_a_stalled_body_stops_the_job_without_an_end_callback()
    {
        using var release = new ManualResetEventSlim();
        using var started = new ManualResetEventSlim();
        server.Route(
            "/stall",
            (method, c) =>
            {
                ScriptedHttpServer.Head(c, 200, 4096);
                if (method != "GET")
                    return;
                c.Write(Body(1024));
                c.Flush();
                release.Wait(Patience);
            }
        );
        var ends = 0;
        // DownLoadRes blocks until the job ends, so it gets its own thread and the test thread
        // stays free to call Close.
        var job = new Thread(() =>
            worker.DownLoadRes(
                server.Url("/stall"),
                folder,
                "patch.7z",
                () => Interlocked.Increment(ref ends),
                (_, _) => started.Set(),
                _ => Interlocked.Increment(ref ends)
            )
        );
        job.Start();
        // The first progress report proves that the job is in the middle of the body, with 1024 of
        // 4096 bytes sent, before Close is called.
        Assert.True(started.Wait(Patience));
        worker.Close();
        Assert.True(job.Join(Patience), "the job did not stop");
        // The server is let go only after the job has ended, so it was Close that stopped the job
        // and not the end of the connection.
        release.Set();
        Assert.Equal(0, ends);
        Assert.Equal(0, worker.WorkerCount);
        // The stopped job closed its file: it can be opened exclusively now.
        using (new FileStream(Saved, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) { }

        // Jobs after a close run normally.
        server.Route("/p", ScriptedHttpServer.Whole(Body(10)));
        // Closing is not final: the same worker accepts and completes a new job.
        Assert.Equal(1, Download("/p").Completed);
    }
}

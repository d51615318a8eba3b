/*
 * Sends real requests to a LoopbackServer and checks the outcome, status, text and headers that
 * WebRequest reports. A request is configured, started with Send and then finished by stepping the
 * TestGame until IsDone, after which its results are read. Both answering and silent servers are
 * used, the silent ones so that only a timeout or an abort can end the request.
 */
using System.Collections;
using Morwen.Engine.Timing;
using Morwen.Engine.Web;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Web;

public sealed class WebRequestTests
{
    /// <summary>
    /// StepUntil returns whether the condition came true, so a request that never ends fails here
    /// with a message.
    /// </summary>
    private static void WaitDone(TestGame game, WebRequest request) =>
        Assert.True(game.StepUntil(() => request.IsDone), "no answer came");

    [Fact]
    public void A_routine_waits_for_a_get_and_reads_its_answer()
    {
        using var game = TestGame.Start();
        // The non-ASCII body shows that the text is decoded as UTF-8.
        using var server = new LoopbackServer(body: "你好");
        var request = WebRequest.Get(server.Address + "version?x=1").SetHeader("X-Client", "morwen");
        string? seen = null;
        // The request is sent by the routine, not here; Fetch captures both request and seen, so
        // the test can read the text afterwards.
        var routine = game.Routines.Start(Fetch());

        Assert.True(game.StepUntil(() => !routine.IsRunning));
        Assert.Equal("你好", seen);
        Assert.Equal(WebRequestOutcome.Succeeded, request.Outcome);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("yes", request.ResponseHeaders["X-Test"]);
        Assert.True(server.Requests.TryDequeue(out var sent));
        Assert.StartsWith("GET /version?x=1 HTTP/1.1", sent);
        Assert.Contains("X-Client: morwen", sent);

        IEnumerator Fetch()
        {
            // Yielding what Send returns suspends the routine until the answer is in, which is why
            // Text can be read on the next line.
            yield return request.Send();
            seen = request.Text;
        }
    }

    [Fact]
    public void Form_and_raw_posts_send_their_bodies_with_their_content_types()
    {
        using var game = TestGame.Start();
        using var server = new LoopbackServer();
        var form = WebRequest.PostForm(server.Address, [new("name", "a b&c"), new("area", "中")]).Send();
        // Waiting here before the second post fixes the order in which the server queues the two
        // requests.
        WaitDone(game, form);
        var raw = WebRequest.Post(server.Address, "{\"id\":1}", "application/json").Send();
        WaitDone(game, raw);

        Assert.True(server.Requests.TryDequeue(out var sentForm));
        Assert.Contains("Content-Type: application/x-www-form-urlencoded", sentForm);
        // Form encoding turns the space into +, the & inside a value into %26 so it does not split
        // the pair, and 中 into its three UTF-8 bytes.
        Assert.EndsWith("name=a+b%26c&area=%E4%B8%AD", sentForm);
        Assert.True(server.Requests.TryDequeue(out var sentRaw));
        Assert.StartsWith("POST / HTTP/1.1", sentRaw);
        Assert.Contains("Content-Type: application/json", sentRaw);
        Assert.EndsWith("{\"id\":1}", sentRaw);
    }

    [Fact]
    public void An_error_status_is_an_error_whose_body_is_still_readable()
    {
        using var game = TestGame.Start();
        using var server = new LoopbackServer(status: 404, body: "missing");
        var request = WebRequest.Get(server.Address).Send();
        WaitDone(game, request);
        Assert.True(request.IsError);
        Assert.Equal(WebRequestOutcome.ErrorStatus, request.Outcome);
        Assert.Equal(404, request.StatusCode);
        // An error status fills in Error, yet the body below stays available through Text.
        Assert.StartsWith("HTTP 404", request.Error);
        Assert.Equal("missing", request.Text);
    }

    [Fact]
    public void A_silent_server_times_out_and_holds_the_clock_to_real_time_meanwhile()
    {
        using var game = TestGame.Start();
        using var server = new LoopbackServer(answers: false);
        var request = WebRequest.Get(server.Address);
        request.TimeoutSeconds = 0.2f;
        request.Send();
        // Asserted without a step in between: Send itself must register the wait with the clock.
        Assert.Equal(1, game.Clock.PendingOutsideWaits);
        WaitDone(game, request);
        Assert.Equal(WebRequestOutcome.TimedOut, request.Outcome);
        Assert.True(request.IsError);
        // Polled rather than asserted at once, so the wait may be released some steps after IsDone
        // turns true.
        Assert.True(game.StepUntil(() => game.Clock.PendingOutsideWaits == 0, 10));
    }

    [Fact]
    public void Unreachable_or_unsupported_addresses_fail_without_an_answer()
    {
        using var game = TestGame.Start();
        string closed;
        // Disposing the server straight away leaves an address whose port no longer has a
        // listener.
        using (var server = new LoopbackServer())
            closed = server.Address;
        var refused = WebRequest.Get(closed).Send();
        var file = WebRequest.Get("file:///etc/passwd").Send();
        WaitDone(game, refused);
        Assert.Equal(WebRequestOutcome.ConnectionFailed, refused.Outcome);
        // Only the refused request is waited for, so the file address must have failed by then
        // too, with status 0 because there was no answer.
        Assert.Equal(WebRequestOutcome.ConnectionFailed, file.Outcome);
        Assert.Equal(0, file.StatusCode);
    }

    [Fact]
    public void An_aborted_request_is_done_as_aborted()
    {
        using var game = TestGame.Start();
        // A silent server cannot complete the request before Abort does.
        using var server = new LoopbackServer(answers: false);
        var request = WebRequest.Get(server.Address).Send();
        request.Abort();
        WaitDone(game, request);
        Assert.Equal(WebRequestOutcome.Aborted, request.Outcome);
    }
}

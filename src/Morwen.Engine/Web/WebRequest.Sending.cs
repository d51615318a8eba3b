/*
 * Carries a request from Send to a recorded outcome on a background task. Send checks the address,
 * builds the message, starts the time-out and hands over to Exchange, which awaits the answer and
 * stores its status, body and headers. Abort and the time-out both act through the request's one
 * cancellation source. Finish records the outcome and then raises the done flag that the polling
 * side reads, so result fields must be written before it is called.
 */
using System.Net;
using Morwen.Engine.Timing;

namespace Morwen.Engine.Web;

// Sending: one shared client; each request has its own cancellation for its time-out and for aborting.
public sealed partial class WebRequest
{
    /// <summary>
    /// The client's own time limit is switched off because it would apply to all requests alike;
    /// each request's token limits it instead. Cookies are off so that one request's answer cannot
    /// add cookies to another's.
    /// </summary>
    private static readonly HttpClient Client = new(
        new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All, UseCookies = false }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource cancel = new();
    private bool aborted;

    /// <summary>Sends the request and returns it, so a routine can write <c>yield return request.Send()</c>.</summary>
    public WebRequest Send()
    {
        if (IsSent)
            return this;
        // Marked before the address check, so a request with a bad address also counts as sent and
        // a second Send returns it unchanged.
        IsSent = true;
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != "http" && uri.Scheme != "https"))
        {
            Finish(WebRequestOutcome.ConnectionFailed, $"not an http or https address: {Url}");
            return this;
        }
        var message = new HttpRequestMessage(Method, uri) { Content = content };
        // The message refuses headers that describe a body, such as Content-Language; those go to
        // the content, or are dropped when there is none.
        foreach (var (name, value) in headers)
            if (!message.Headers.TryAddWithoutValidation(name, value))
                content?.Headers.TryAddWithoutValidation(name, value);
        if (TimeoutSeconds > 0)
            cancel.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));
        // Begun on the calling thread, before the task exists; Exchange releases it in its finally
        // block, whatever the outcome.
        var wait = Clock.HasCurrent ? Clock.Current.BeginOutsideWait($"web request {Url}") : null;
        _ = Task.Run(() => Exchange(message, wait));
        return this;
    }

    /// <summary>Gives up on the answer; the request is done with the outcome Aborted.</summary>
    public void Abort()
    {
        if (IsDone)
            return;
        // Set before cancelling, because Exchange reads it to tell an abort from a time-out.
        aborted = true;
        cancel.Cancel();
        // An unsent request has no Exchange to notice the cancellation, so it is finished here,
        // and marking it sent makes a later Send do nothing.
        if (!IsSent)
        {
            IsSent = true;
            Finish(WebRequestOutcome.Aborted, "aborted");
        }
    }

    public void Dispose() => Abort();

    private async Task Exchange(HttpRequestMessage message, OutsideWait? wait)
    {
        try
        {
            using var response = await Client.SendAsync(message, cancel.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
            var received = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var header in response.Headers)
                received[header.Key] = string.Join(", ", header.Value);
            // Body headers such as Content-Type are kept in a separate collection, so both are
            // merged.
            foreach (var header in response.Content.Headers)
                received[header.Key] = string.Join(", ", header.Value);
            StatusCode = (int)response.StatusCode;
            Bytes = body;
            ResponseHeaders = received;
            // A 404 keeps its body and headers and gives "HTTP 404 Not Found"; without a reason
            // phrase the trim leaves "HTTP 404".
            if (StatusCode >= FirstErrorStatus)
                Finish(WebRequestOutcome.ErrorStatus, $"HTTP {StatusCode} {response.ReasonPhrase}".TrimEnd());
            else
                Finish(WebRequestOutcome.Succeeded, "");
        }
        catch (OperationCanceledException)
        {
            if (aborted)
                Finish(WebRequestOutcome.Aborted, "aborted");
            else
                Finish(WebRequestOutcome.TimedOut, $"no answer within {TimeoutSeconds} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            Finish(WebRequestOutcome.ConnectionFailed, e.Message);
        }
        finally
        {
            message.Dispose();
            wait?.Dispose();
        }
    }

    private void Finish(WebRequestOutcome outcome, string error)
    {
        Outcome = outcome;
        Error = error;
        // Published last: whoever sees IsDone sees every field above.
        Volatile.Write(ref done, 1);
    }
}

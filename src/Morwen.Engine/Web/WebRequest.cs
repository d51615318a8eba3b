using System.Text;
using Morwen.Engine.Timing;

namespace Morwen.Engine.Web;

/// <summary>
/// One HTTP request: GET, a form POST or a raw POST, with headers and a time-out. It is sent on a background
/// task and polled from the main thread; a routine can yield it to wait for the answer. An error status is an
/// error. While it is in flight it holds an outside wait on the clock, so a stepped game keeps to real time.
/// </summary>
public sealed partial class WebRequest : IRoutineWait, IDisposable
{
    /// <summary>Seconds before an unanswered request gives up, unless set otherwise.</summary>
    public const float DefaultTimeoutSeconds = 30;

    /// <summary>Status codes from this one up are errors.</summary>
    public const int FirstErrorStatus = 400;

    private readonly List<KeyValuePair<string, string>> headers = [];
    private readonly HttpContent? content;
    private int done;

    private WebRequest(HttpMethod method, string url, HttpContent? content)
    {
        Method = method;
        Url = url;
        this.content = content;
    }

    public static WebRequest Get(string url) => new(HttpMethod.Get, url, null);

    /// <summary>A POST of form fields, sent as application/x-www-form-urlencoded.</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        new(HttpMethod.Post, url, new FormUrlEncodedContent(fields));

    /// <summary>A POST of a raw body with its content type.</summary>
    public static WebRequest Post(string url, byte[] body, string contentType)
    {
        var raw = new ByteArrayContent(body);
        raw.Headers.TryAddWithoutValidation("Content-Type", contentType);
        return new(HttpMethod.Post, url, raw);
    }

    /// <summary>A POST of text in UTF-8, for instance JSON.</summary>
    public static WebRequest Post(string url, string body, string contentType) =>
        Post(url, Encoding.UTF8.GetBytes(body), contentType);

    public HttpMethod Method { get; }
    public string Url { get; }

    /// <summary>Seconds the whole exchange may take; 0 or less waits for ever. Set before sending.</summary>
    public float TimeoutSeconds { get; set; } = DefaultTimeoutSeconds;

    /// <summary>True once sent.</summary>
    public bool IsSent { get; private set; }

    /// <summary>True once an answer, a failure or an abort has arrived.</summary>
    public bool IsDone => Volatile.Read(ref done) != 0;

    /// <summary>A routine waits on a sent request until it is done; an unsent one never ends the wait.</summary>
    public bool IsWaiting => !IsDone;

    public WebRequestOutcome Outcome { get; private set; }

    /// <summary>Done with anything but success.</summary>
    public bool IsError => IsDone && Outcome != WebRequestOutcome.Succeeded;

    /// <summary>What went wrong, in a line; empty on success.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The answer's status code; 0 when none came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The answer's body; empty when none came.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body read as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The answer's headers, names as sent by the server; empty when none came.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();

    /// <summary>Adds a request header; set before sending.</summary>
    public WebRequest SetHeader(string name, string value)
    {
        if (IsSent)
            throw new InvalidOperationException("headers are set before the request is sent");
        headers.Add(new(name, value));
        return this;
    }
}

/*
 * These tests boot a bridge over a test game and check what its web helpers send, what they raise
 * on an error and how a step fills its form. Serve runs a loopback listener whose background loop
 * echoes the method and identification headers, so the answer text itself shows what was sent. The
 * requests are real, so the JSON test steps the game until the answers or the error event have
 * arrived. The action-point test needs no server and reads only the bridge's form.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Shell.Platform;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Shell.Platform;

public sealed class WebHelperTests
{
    // Answers each request with its identification headers; the path "/fail" gets status 500.
    private static (HttpListener Listener, string Url) Serve()
    {
        // An HttpListener prefix needs a concrete port, so a probe on port 0 lets the system pick
        // a free one and is stopped before the listener binds it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        var url = $"http://127.0.0.1:{port}/";
        var listener = new HttpListener();
        listener.Prefixes.Add(url);
        listener.Start();
        // The task is not awaited. When the test disposes the listener, the pending
        // GetContextAsync throws and the catch ends the loop.
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
                {
                    return;
                }
                var request = context.Request;
                var text =
                    $"{request.HttpMethod} {request.Headers["appId"]} {request.Headers["timestamps"]} {request.Headers["sign"]}";
                context.Response.StatusCode = request.Url!.AbsolutePath == "/fail" ? 500 : 200;
                var bytes = Encoding.UTF8.GetBytes(text);
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
        });
        return (listener, url);
    }

    [Fact]
    public void Json_helpers_send_the_configured_identification_and_errors_raise_10006_without_calling_back()
    {
        using var game = TestGame.Start();
        var (listener, url) = Serve();
        using var _ = listener;
        var bridge = BridgeWorld.Boot(game, new RecordingHost());
        // GET and POST get different timestamps and signs, so a helper that took the other verb's
        // pair would show up in the echo.
        PlatformServices.Keys = new PlatformKeys
        {
            WebAppId = "app",
            PostTimestamp = "1",
            PostSign = "post-sign",
            GetTimestamp = "2",
            GetSign = "get-sign",
        };
        var answers = new List<string>();
        var errors = new List<object?>();
        NetEventDispatcher.AddListener<object?>(NetEventType.WebMsgError, errors.Add);
        bridge.OnSendGetJsonMsg(url + "get", answers.Add);
        bridge.OnSendPostJsonMsg(url + "post", "{}", answers.Add);
        Assert.True(game.StepUntil(() => answers.Count == 2));
        // Both requests are under way together and may finish in either order, hence the sort,
        // which puts GET before POST.
        Assert.Equal(["GET app 2 get-sign", "POST app 1 post-sign"], answers.Order());
        bridge.OnSendGetJsonMsg(url + "fail", answers.Add);
        Assert.True(game.StepUntil(() => errors.Count == 1));
        // The 500 answer has a body too, and the unchanged count shows that it did not reach the
        // callback.
        Assert.Equal(2, answers.Count);
        Assert.Contains("500", (string)errors[0]!);
    }

    [Theory]
    [InlineData("", "launch", "area= uuid= ruid= deviceId=* actionType=launch")]
    [InlineData("", "", "")]
    [InlineData("3", "launch", "")]
    public void An_action_point_fills_the_form_only_for_a_named_step_before_any_area_is_stored(
        string storedArea,
        string step,
        string expected
    )
    {
        using var game = TestGame.Start();
        NetCoreSetting.SetPlayerString(NetMobileHandler.LastAreaKey, storedArea);
        var bridge = BridgeWorld.Boot(game, new RecordingHost());
        bridge.form["left"] = "over";
        bridge.OnSendConstPost(step);
        var fields = new List<string>();
        // The device id differs between machines, so only its presence is checked. The other
        // fields must match in value and order, and the old "left" entry must be gone in every
        // row.
        foreach (var (name, value) in bridge.form)
            fields.Add(name == "deviceId" && value.Length > 0 ? "deviceId=*" : $"{name}={value}");
        Assert.Equal(expected, string.Join(' ', fields));
    }
}

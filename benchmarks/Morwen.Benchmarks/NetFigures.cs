using System.Diagnostics;
using System.Text.Json.Nodes;
using Morwen.LocalServers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Shell.Client;
using Morwen.Runtime.Shell.Net;

namespace Morwen.Benchmarks;

/// <summary>How many frames a request to the local game server takes to be answered, at 60 frames a second.</summary>
public sealed class NetFigures : IFigureSource
{
    private const double FrameSeconds = 1.0 / 60;
    private const int RoundTrips = 120;

    /// <summary>A guard on any one wait, so a broken server ends the figure instead of hanging it.</summary>
    private const int GuardFrames = 600;

    private const string LoginRoute = "connector.entryHandler.login";
    private const string ChatRoute = "chat.chatHandler.send";

    public void Register(FigureRegistry figures) => figures.Add("net.frames_per_round_trip", FramesPerRoundTrip);

    private sealed class FixedFrame : IFrameTimes
    {
        public float DeltaTime => (float)FrameSeconds;

        public float UnscaledDeltaTime => (float)FrameSeconds;
    }

    /// <summary>
    /// Frames from the one in which a request is sent to the one whose pump delivers its answer, averaged: a
    /// request sent in a frame and answered in the next counts 1. The pump runs once a frame, as the root object
    /// runs it, and frames are paced to real time.
    /// </summary>
    private static double FramesPerRoundTrip()
    {
        using var server = GameServer.Start(GameServerData.Sample());
        var connection = new Connection(new FixedFrame());
        var clock = Stopwatch.StartNew();
        long frame = 0;
        void NextFrame()
        {
            frame++;
            var due = frame * FrameSeconds;
            while (clock.Elapsed.TotalSeconds < due)
                Thread.Sleep(TimeSpan.FromSeconds(Math.Min(0.001, due - clock.Elapsed.TotalSeconds)));
            connection.Update();
        }
        void FrameUntil(Func<bool> done)
        {
            for (var i = 0; i < GuardFrames; i++)
            {
                if (done())
                    return;
                NextFrame();
            }
            throw new InvalidOperationException("the local game server did not answer in time");
        }
        try
        {
            var ready = false;
            connection.on(Connection.SucceedEvent, _ => ready = true);
            connection.InitClient("127.0.0.1", server.Port, _ => connection.connect(null, null));
            FrameUntil(() => ready);
            var loggedIn = false;
            connection.request(LoginRoute, new JsonObject { ["name"] = "bench" }, _ => loggedIn = true);
            FrameUntil(() => loggedIn);

            long frames = 0;
            for (var trip = 0; trip < RoundTrips; trip++)
            {
                Message? answer = null;
                connection.request(ChatRoute, new JsonObject { ["text"] = "ping" }, m => answer = m);
                var sentIn = frame;
                FrameUntil(() => answer is not null);
                frames += frame - sentIn;
            }
            return frames / (double)RoundTrips;
        }
        finally
        {
            connection.OnInitiative();
        }
    }
}

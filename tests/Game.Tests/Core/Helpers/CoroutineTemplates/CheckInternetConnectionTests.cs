/*
 * Tests the connection check against a local HTTP listener, so the outcome does not depend on a
 * real network. Check starts the routine and ticks an engine loop by hand until the callback
 * reports. StartServer and FreePort supply an address that answers, while FreePort alone supplies
 * one where nothing is expected to listen.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Time;
using OstrumDev.Helpers;

namespace Game.Tests.Core.Helpers.CoroutineTemplates;

public sealed class CheckInternetConnectionTests
{
    [Theory]
    [InlineData(200, true)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    public void Only_a_200_answer_counts_as_connected(int status, bool expected)
    {
        using var server = StartServer(out var port);
        // Answers one request in the background, because Check keeps the test's own thread busy
        // until the result arrives.
        _ = Task.Run(async () =>
        {
            var context = await server.GetContextAsync();
            context.Response.StatusCode = status;
            context.Response.Close();
        });

        Assert.Equal(expected, Check("http://127.0.0.1:" + port + "/"));
    }

    [Fact]
    public void A_refused_connection_counts_as_offline() => Assert.False(Check("http://127.0.0.1:" + FreePort() + "/"));

    private static bool Check(string address)
    {
        var loop = new EngineLoop();
        var runner = new SceneObject(loop, "runner").AddComponent<RoutineRunner>();
        // Null means the callback has not run yet, which keeps "no report" apart from a reported
        // false.
        bool? connected = null;

        CoroutineTemplate.CheckInternetConnection(runner, ok => connected = ok, 5, address);
        // A wall-clock limit turns a check that never reports into a TimeoutException instead of
        // an endless loop.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (connected is null && DateTime.UtcNow < deadline)
        {
            // The request runs in real time, so the loop sleeps between ticks, and the tick's
            // 0.005 s matches the sleep.
            Thread.Sleep(5);
            loop.Tick(0.005f);
        }

        return connected ?? throw new TimeoutException("The check never reported.");
    }

    // Other processes on the machine take ports too: one taken between the probe and the bind is tried again.
    private static HttpListener StartServer(out int port)
    {
        for (var attempt = 0; ; attempt++)
        {
            port = FreePort();
            var server = new HttpListener();
            server.Prefixes.Add("http://127.0.0.1:" + port + "/");
            try
            {
                server.Start();
                return server;
            }
            catch (HttpListenerException) when (attempt < 4)
            {
                server.Close();
            }
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. It is released again before returning, so it
        // is likely but not guaranteed to be free when used.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}

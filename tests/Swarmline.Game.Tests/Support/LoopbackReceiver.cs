using System;
using System.Collections.Generic;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using Newtonsoft.Json.Linq;

namespace Swarmline.Game.Tests.Support;

/// <summary>
/// An HTTP endpoint on 127.0.0.1 at a free port that records every upload. The first
/// <see cref="failFirst"/> requests are answered 503 (all of them with a negative count).
/// </summary>
internal sealed class LoopbackReceiver : IDisposable
{
    /// <summary>Long enough for a loaded machine, short enough that a broken sender fails the test soon.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private readonly HttpListener listener = new();
    private readonly List<Request> requests = new();
    private readonly object gate = new();
    private readonly int failFirst;
    private readonly Task serving;

    public LoopbackReceiver(int failFirst = 0)
    {
        this.failFirst = failFirst;
        var port = FreePort();
        Url = $"http://127.0.0.1:{port}/events";
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        serving = Task.Run(Serve);
    }

    public string Url { get; }

    public IReadOnlyList<Request> Requests
    {
        get
        {
            lock (gate)
            {
                return requests.ToArray();
            }
        }
    }

    /// <summary>The events of every accepted request, in arrival order.</summary>
    public List<JObject> Accepted()
    {
        var events = new List<JObject>();
        foreach (var r in Requests)
        {
            if (r.Accepted)
            {
                foreach (var e in JArray.Parse(r.Body))
                {
                    events.Add((JObject)e);
                }
            }
        }

        return events;
    }

    /// <summary>Waits until at least <paramref name="count"/> events were accepted; false when they did not come.</summary>
    public bool WaitForAccepted(int count) => WaitFor(() => Accepted().Count >= count);

    public bool WaitForRequests(int count) => WaitFor(() => Requests.Count >= count);

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        try
        {
            serving.Wait(Patience);
        }
        catch (AggregateException)
        {
            // The listener's pending accept ends with an error when it is closed.
        }
    }

    // The check runs under the lock the server pulses after each request (the lock is re-entrant).
    private bool WaitFor(Func<bool> done)
    {
        var until = DateTime.UtcNow + Patience;
        lock (gate)
        {
            while (!done())
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left))
                {
                    return done();
                }
            }

            return true;
        }
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            string body;
            using (var reader = new StreamReader(context.Request.InputStream))
            {
                body = await reader.ReadToEndAsync();
            }

            bool accept;
            lock (gate)
            {
                accept = failFirst >= 0 && requests.Count >= failFirst;
                requests.Add(new Request(context.Request.HttpMethod, context.Request.Headers["X-Api-Key"], body, accept));
            }

            context.Response.StatusCode = accept ? 200 : 503;
            context.Response.Close();
            lock (gate)
            {
                Monitor.PulseAll(gate);
            }
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    internal sealed record Request(string Method, string? Key, string Body, bool Accepted);
}

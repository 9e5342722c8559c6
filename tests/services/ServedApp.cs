using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Tarvello.Models;
using Tarvello.Tools.Server;

namespace Tarvello.Tests.Services;

/// <summary>The app and a real game server that it is pointed at.</summary>
internal sealed class ServedApp : IDisposable
{
    private readonly ConcurrentQueue<Request> _requests = new();
    private bool _hasLaunched;

    public ServedApp()
    {
        Settings = Server.GameSettings();
        Server.Intercept = (request, response) =>
        {
            _requests.Enqueue(request);
            return Tamper(request, response);
        };
    }

    public GameServer Server { get; } = new();

    public TestApp App { get; } = new();

    public JsonObject Settings { get; }

    public Func<Request, Response, Response> Tamper { get; set; } = (_, response) => response;

    public List<Request> RequestsTo(string path) => [.. _requests.Where(request => request.Path.StartsWith(path))];

    public string? PayloadTo(string path) => Data.Open(RequestsTo(path)[^1].Body, Server.Key);

    public void Promote(string apps) =>
        Tamper = (request, response) => request.Path == Endpoints.LinkApps ? Server.Sealed(apps) : response;

    /// <summary>
    /// Launches, afresh or again, through the loading screen, and waits for home and for every reply.
    /// </summary>
    public TestApp Launch()
    {
        if (_hasLaunched)
            App.Quit();
        _hasLaunched = true;
        _requests.Clear();
        App.Settings = Settings.ToString();
        App.Launch().WaitUntilReady();

        // A reply may lead to a download a frame or two later.
        var quietFrames = 0;
        return App.WaitUntil(() => (quietFrames = App.Runtime.IsBusy ? 0 : quietFrames + 1) > 5);
    }

    public void Dispose()
    {
        using (Server)
            App.Dispose();
    }
}

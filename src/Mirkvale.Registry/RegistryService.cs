using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Mirkvale.Game.Match;

namespace Mirkvale.Registry;

/// <summary>The web service that lists match servers. It prints nothing, and runs until it is disposed.</summary>
public sealed class RegistryService : IDisposable
{
    private const int MaxBodyBytes = 8 * 1024;
    private const int MaxConnections = 1024;

    /// <summary>
    /// Connections that wait to be taken. A stranger refused for its share comes straight back, and a full queue
    /// drops the honest client's connection, which tries again only a second later.
    /// </summary>
    private const int MaxWaiting = 2 * MaxConnections;

    /// <summary>
    /// A host's few servers keep one or two each, and players behind one router one each while they look at the
    /// list. Small, so that it takes 64 addresses to hold all <see cref="MaxConnections"/>.
    /// </summary>
    private const int MaxConnectionsPerAddress = 16;

    /// <summary>
    /// A report or a request for the list fits in one packet, so its headers come at once, or after a lost packet
    /// or two is sent again. Any longer, and a stranger who sends them slowly holds places that honest clients need.
    /// </summary>
    private static readonly TimeSpan HeadersTimeout = TimeSpan.FromSeconds(5);

    private readonly WebApplication _app;

    private RegistryService(WebApplication app) => (_app, Port) = (app, new Uri(app.Urls.First()).Port);

    /// <summary>The port that it listens on.</summary>
    public int Port { get; }

    /// <summary>Returns once the service answers.</summary>
    /// <param name="port">0 for a free one.</param>
    /// <param name="key">The scrambler's, of <see cref="Scrambler.ShortestKey"/> characters at least.</param>
    /// <param name="dataFolder">
    /// Where the list is kept across restarts, in a file named for the port. Null, or a free port, keeps it in
    /// memory only, since no server could find a restarted service on another port.
    /// </param>
    /// <param name="warn">Told of a list file that cannot be read or written.</param>
    /// <exception cref="IOException">The address and port cannot be listened on.</exception>
    public static RegistryService Start(
        IPAddress address, int port, string key, string? dataFolder = null, Action<string>? warn = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(key.Length, Scrambler.ShortestKey, nameof(key));
        var file = dataFolder is null || port == 0
            ? null
            : new ListFile(Path.Combine(dataFolder, $"servers-{port}.json"), warn ?? (_ => { }));
        var app = Build(new IPEndPoint(address, port), new ServerList(key, TimeProvider.System, file));
        try
        {
            app.Start();
            return new RegistryService(app);
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            ((IDisposable)app).Dispose();
            throw new IOException($"Cannot listen on {address}:{port}: {e.GetBaseException().Message}.", e);
        }
    }

    public void Dispose()
    {
        _app.StopAsync(TimeSpan.FromSeconds(1)).GetAwaiter().GetResult();
        ((IDisposable)_app).Dispose();
    }

    private static WebApplication Build(IPEndPoint endPoint, ServerList servers)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost.UseSockets(sockets => sockets.Backlog = MaxWaiting);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server =>
        {
            server.AddServerHeader = false;
            server.Limits.MaxRequestBodySize = MaxBodyBytes;
            server.Limits.MaxConcurrentConnections = MaxConnections;
            server.Limits.RequestHeadersTimeout = HeadersTimeout;
            server.Listen(endPoint, listen => listen.Use(new ConnectionQuota(MaxConnectionsPerAddress).Guard));
        });

        var app = builder.Build();
        app.Run(context => Answer(context, servers));
        return app;
    }

    private static async Task Answer(HttpContext context, ServerList servers)
    {
        var (request, response) = (context.Request, context.Response);
        var reports = HttpMethods.IsPost(request.Method);
        if (request.Path != "/" || !(reports || request.Query["action"] == "get"))
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        response.ContentType = "application/json; charset=utf-8";
        await response.WriteAsync(
            reports ? RegistryJson.Write(new ApiData { code = await Report(context, servers) }) : servers.ToJson());
    }

    private static async Task<string> Report(HttpContext context, ServerList servers)
    {
        var request = context.Request;
        try
        {
            var form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
            var from = context.Connection.RemoteIpAddress ?? IPAddress.None;

            // One client, one owner, whether the service listens on IPv4 or on both.
            return servers.Report(form["action"], form["obData"], from.IsIPv4MappedToIPv6 ? from.MapToIPv4() : from);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            return ReplyCodes.Invalid;
        }
    }

    /// <summary>Leaves Ctrl-C and SIGTERM to the program that the service runs in.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}

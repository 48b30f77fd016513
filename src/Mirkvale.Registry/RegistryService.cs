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

    /// <summary>A match server keeps one or two; a crowd of players behind one router, a few each.</summary>
    private const int MaxConnectionsPerAddress = 64;

    private readonly WebApplication _app;

    private RegistryService(WebApplication app) => (_app, Port) = (app, new Uri(app.Urls.First()).Port);

    /// <summary>The port that it listens on.</summary>
    public int Port { get; }

    /// <summary>Returns once the service answers.</summary>
    /// <param name="port">0 for a free one.</param>
    /// <param name="key">The scrambler's, of <see cref="Scrambler.ShortestKey"/> characters at least.</param>
    /// <exception cref="IOException">The address and port cannot be listened on.</exception>
    public static RegistryService Start(IPAddress address, int port, string key)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(key.Length, Scrambler.ShortestKey, nameof(key));
        var app = Build(new IPEndPoint(address, port), new ServerList(key, TimeProvider.System));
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
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server =>
        {
            server.AddServerHeader = false;
            server.Limits.MaxRequestBodySize = MaxBodyBytes;
            server.Limits.MaxConcurrentConnections = MaxConnections;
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
            reports ? RegistryJson.Write(new ApiData { code = await Report(request, servers) }) : servers.ToJson());
    }

    private static async Task<string> Report(HttpRequest request, ServerList servers)
    {
        try
        {
            var form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
            return servers.Report(form["action"], form["obData"]);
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

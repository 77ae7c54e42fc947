using Backend.Data;
using Backend.Features;
using Backend.Http;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Backend;

/// <summary>A running backend. Any number of them can share a process.</summary>
public sealed class BackendServer : IAsyncDisposable
{
    private readonly WebApplication host;
    private readonly Database database;

    private BackendServer(WebApplication host, Database database, CodeHashing hashing)
    {
        this.host = host;
        this.database = database;
        Hashing = hashing;
        Url = new Uri(host.Urls.First());
        Operator = new Operator(database);
    }

    public Uri Url { get; }

    public Operator Operator { get; }

    internal CodeHashing Hashing { get; }

    /// <summary>What was done on finding the database damaged, if it was.</summary>
    public DataRecovery? Recovery => database.Recovery;

    /// <exception cref="DamagedDataException">The database is damaged, and cannot be moved aside.</exception>
    /// <exception cref="IOException">The port is taken, or a database cannot be opened.</exception>
    /// <exception cref="ArgumentException">The options are unsafe or make no sense.</exception>
    public static async Task<BackendServer> Start(BackendOptions options)
    {
        var contentFolder = Directory.CreateDirectory(options.Release.ContentFolder).FullName;
        CheckOptions(options, contentFolder);
        var database = Database.Open(options.DataFolder, options.Clock, options.CopyEvery);
        var host = CreateHost(options.Listen);
        try
        {
            if (options.MergeFrom is { } former)
            {
                database.Merge(former, options.Clock);
            }

            var hashing = new CodeHashing(options.Limits);
            Route(host, options, database, contentFolder, hashing);
            await host.StartAsync().ConfigureAwait(false);
            return new BackendServer(host, database, hashing);
        }
        catch
        {
            await host.DisposeAsync().ConfigureAwait(false);
            database.Dispose();
            throw;
        }
    }

    /// <summary>Gives the requests under way a moment to finish, then closes the port and the database.</summary>
    public async ValueTask DisposeAsync()
    {
        await host.StopAsync(TimeSpan.FromSeconds(2)).ConfigureAwait(false);
        await host.DisposeAsync().ConfigureAwait(false);
        database.Dispose();
    }

    private static void CheckOptions(BackendOptions options, string contentFolder)
    {
        // Kestrel would take any other host name to mean every interface.
        if (options.Listen is not { IsAbsoluteUri: true, Scheme: "http", AbsolutePath: "/" } listen
            || (listen.HostNameType == UriHostNameType.Dns && listen.Host != "localhost"))
        {
            throw new ArgumentException($"Cannot listen on {options.Listen}: give http://ADDRESS:PORT.");
        }

        if (options.DataFolder is { } data
            && Path.GetRelativePath(contentFolder, data) is var way
            && !Path.IsPathRooted(way)
            && way.Split(Path.DirectorySeparatorChar)[0] != "..")
        {
            throw new ArgumentException($"The data folder {data} lies in the content folder, which is public.");
        }
    }

    private static WebApplication CreateHost(Uri listen)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Limits.RequestBytes;
        });
        var host = builder.Build();
        host.Urls.Add(listen.GetLeftPart(UriPartial.Authority));
        return host;
    }

    private static void Route(
        IApplicationBuilder app,
        BackendOptions options,
        Database database,
        string contentFolder,
        CodeHashing hashing)
    {
        var links = new StorageLinks();
        var gate = new RequestGate(options.Limits);

        // Behind a proxy on this machine, the players' own addresses are those that it forwards.
        app.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        if (options.Intercept is { } intercept)
        {
            app.Use(intercept);
        }

        app.Use(new ErrorResponder(options.OnFault).Guard);
        app.Map($"/{Wire.ApiFolder}", api => api.Use(gate.Guard).Run(
            new ApiEndpoint(database, options, links, hashing).Answer));
        app.Map($"/{Wire.StorageFolder}", storage => storage.Use(gate.Guard).Run(
            new StorageEndpoint(database, links).Answer));
        app.UseStaticFiles(new StaticFileOptions
        {
            RequestPath = $"/{Wire.ContentFolder}",
            FileProvider = new PhysicalFileProvider(contentFolder),
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
        });
        app.Run(_ => throw Refusal.NotFound("address"));
    }
}

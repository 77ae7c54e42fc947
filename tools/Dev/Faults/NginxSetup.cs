using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.RegularExpressions;
using Packer;

namespace Dev.Faults;

/// <summary>
/// nginx set up as docs/server.md tells the operator, taken from that page's nginx block as it stands, so that the
/// page and what is tried cannot drift apart. Only what belongs to this machine changes: the addresses it listens on
/// and passes to, its files, which go into a folder of its own, and two worker processes, as on a small machine.
/// </summary>
internal sealed partial class NginxSetup : IDisposable
{
    /// <summary>The address and port that the page's setup passes requests to, and its proxy connects from.</summary>
    public static readonly IPAddress ServerAddress = IPAddress.Parse("127.0.0.77");

    private const string ServerPort = "7420";
    private const string HttpsPort = "443";
    private static readonly string[] OwnFolders = ["/etc/ssl/", "/var/log/", "/var/lib/nginx/", "/run/"];

    private readonly Process process;
    private readonly string folder;

    private NginxSetup(Process process, string folder, int port, X509Certificate2 certificate)
    {
        this.process = process;
        this.folder = folder;
        Url = new Uri($"https://127.0.0.1:{port}/");
        Certificate = certificate;
    }

    /// <summary>Where a player reaches the server through nginx.</summary>
    public Uri Url { get; }

    /// <summary>The certificate that nginx shows, made for this run alone.</summary>
    public X509Certificate2 Certificate { get; }

    /// <summary>A client of the server through nginx whose every connection comes from the given address.</summary>
    public HttpClient Client(IPAddress address, TimeSpan timeout)
    {
        var handler = ServerCalls.LeavingFrom(address);
        handler.SslOptions.RemoteCertificateValidationCallback = (_, shown, _, _) => Shows(shown);
        return new HttpClient(handler) { BaseAddress = Url, Timeout = timeout };
    }

    /// <summary>Whether a certificate is the one that this run made.</summary>
    public bool Shows(X509Certificate? shown) => shown?.GetCertHashString() == Certificate.GetCertHashString();

    /// <summary>The nginx that Debian installs, if this machine has one.</summary>
    public static string? Installed() =>
        new[] { "/usr/sbin/nginx", "/usr/bin/nginx", "/usr/local/sbin/nginx" }.FirstOrDefault(File.Exists);

    /// <summary>Starts nginx as the page sets it up, in front of the server at the given port.</summary>
    /// <param name="temporary">The folder of nginx's temporary files, if not one of the run's own.</param>
    public static NginxSetup Start(string nginx, int serverPort, string? temporary = null)
    {
        var folder = Directory.CreateTempSubdirectory("orbelin-nginx-").FullName;
        temporary ??= Path.Combine(folder, "temporary");
        Directory.CreateDirectory(temporary);
        var port = FreePort();
        var certificate = WriteCertificate(folder);
        try
        {
            var configuration = Path.Combine(folder, "nginx.conf");
            File.WriteAllText(configuration, Configuration(folder, port, serverPort, temporary));
            using var check = Run(nginx, "-t", "-e", Path.Combine(folder, "check.log"), "-c", configuration);
            var said = check.StandardError.ReadToEnd();
            check.WaitForExit();
            if (check.ExitCode != 0)
            {
                var refusal = said.Split('\n').FirstOrDefault(line => line.Contains("[emerg]")) ?? said.Trim();
                throw new InvalidOperationException($"nginx refuses the setup of docs/server.md: {refusal}");
            }
        }
        catch (InvalidOperationException)
        {
            certificate.Dispose();
            Directory.Delete(folder, recursive: true);
            throw;
        }

        var running = new NginxSetup(
            Run(nginx, "-e", Path.Combine(folder, "start.log"), "-c", Path.Combine(folder, "nginx.conf")),
            folder, port, certificate);
        try
        {
            running.WaitUntilListening(port);
            return running;
        }
        catch (InvalidOperationException)
        {
            running.Dispose();
            throw;
        }
    }

    /// <summary>The lines of nginx's own error log that hold the text.</summary>
    public int Logged(string text) =>
        File.Exists(Path.Combine(folder, "error.log"))
            ? File.ReadLines(Path.Combine(folder, "error.log")).Count(line => line.Contains(text))
            : 0;

    public void Dispose()
    {
        // The workers hold nginx's temporary files, and their disk is let go only once they are gone too.
        var workers = Workers();
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        foreach (var worker in workers)
        {
            worker.WaitForExit(TimeSpan.FromSeconds(10));
            worker.Dispose();
        }

        process.Dispose();
        Certificate.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private List<Process> Workers() =>
        [.. Process.GetProcessesByName("nginx").Where(other => Parent(other) == process.Id)];

    private static int Parent(Process other)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{other.Id}/stat");
            return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return -1;
        }
    }

    /// <summary>The page's nginx blocks, made to run here, under the few settings that the run itself needs.</summary>
    private static string Configuration(string folder, int port, int serverPort, string temporary)
    {
        var page = File.ReadAllText(Path.Combine(Checkout.Root, "docs", "server.md"));
        var blocks = Blocks().Matches(page).Select(match => match.Groups["setup"].Value).ToList();
        if (blocks.Count == 0)
        {
            throw new InvalidOperationException("docs/server.md gives no nginx setup");
        }

        var setup = string.Join('\n', blocks);
        if (!setup.Contains($"{ServerAddress}:{ServerPort}", StringComparison.Ordinal))
        {
            throw new InvalidOperationException($"docs/server.md's nginx passes nothing to {ServerAddress}");
        }

        // A setup that leaves the listening and the certificate to the operator gets those of the run.
        var own = $"listen 127.0.0.1:{port} ssl; ssl_certificate cert.pem; ssl_certificate_key key.pem;";
        var listens = setup.Split('\n').Any(Listens().IsMatch);
        var lines = setup.Split('\n')
            .Where(line => !Worker().IsMatch(line))
            .Select(line => listens || !line.Contains("listen", StringComparison.Ordinal) ? line : own)
            .Select(line => CertificateLine().Replace(line, match => $"{match.Groups["which"].Value} {folder}/"
                + (match.Groups["key"].Success ? "key.pem;" : "cert.pem;")))
            .Select(line => Listen().Replace(line, match => match.Groups["six"].Success
                ? $"listen [::1]:{port}"
                : $"listen 127.0.0.1:{port}"))
            .Select(line => line.Replace($"{ServerAddress}:{ServerPort}", $"{ServerAddress}:{serverPort}"))
            .Select(line => OwnFile().Replace(line, match => Own(folder, match.Value)))
            .Select(line => Http().IsMatch(line)
                ? $"{line}\n    client_body_temp_path {temporary}/body;\n    proxy_temp_path {temporary}/proxy;"
                : line);
        return string.Join('\n',
        [
            "daemon off;",
            "user root;",
            "worker_processes 2;",
            $"pid {folder}/nginx.pid;",
            $"error_log {folder}/error.log;",
            "include /etc/nginx/modules-enabled/*.conf;",
            .. lines,
        ]);
    }

    /// <summary>A file of the page's, moved into the run's folder, with the folder that holds it made.</summary>
    private static string Own(string folder, string path)
    {
        if (!OwnFolders.Any(path.StartsWith))
        {
            return path;
        }

        var moved = Path.Combine(folder, path.TrimStart('/'));
        Directory.CreateDirectory(Path.GetDirectoryName(moved)!);
        return moved;
    }

    /// <summary>A certificate for the loopback name, written where the page's certificate lines point too.</summary>
    private static X509Certificate2 WriteCertificate(string folder)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        File.WriteAllText(Path.Combine(folder, "cert.pem"), certificate.ExportCertificatePem());
        File.WriteAllText(Path.Combine(folder, "key.pem"), key.ExportPkcs8PrivateKeyPem());
        return certificate;
    }

    private static Process Run(string nginx, params string[] arguments)
    {
        var start = new ProcessStartInfo(nginx) { RedirectStandardError = true, RedirectStandardOutput = true };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        return Process.Start(start)!;
    }

    private void WaitUntilListening(int port)
    {
        for (var tries = 0; tries < 100; tries++)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Connect(IPAddress.Loopback, port);
                return;
            }
            catch (SocketException) when (!process.HasExited)
            {
                Thread.Sleep(50);
            }
            catch (SocketException)
            {
                break;
            }
        }

        var said = process.HasExited ? process.StandardError.ReadToEnd().Trim() : "it listened on nothing in 5 s";
        throw new InvalidOperationException($"nginx did not start: {said}");
    }

    private static int FreePort()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    [GeneratedRegex(@"```nginx\n(?<setup>.*?)```", RegexOptions.Singleline)]
    private static partial Regex Blocks();

    [GeneratedRegex(@"^\s*(worker_processes|user)\s")]
    private static partial Regex Worker();

    [GeneratedRegex(@"^\s*listen\s")]
    private static partial Regex Listens();

    [GeneratedRegex(@"(?<which>ssl_certificate(?<key>_key)?)\s+[^;\s]+;")]
    private static partial Regex CertificateLine();

    [GeneratedRegex($@"listen\s+(?<six>\[::\]:)?{HttpsPort}\b")]
    private static partial Regex Listen();

    [GeneratedRegex(@"/[^\s;""']+")]
    private static partial Regex OwnFile();

    [GeneratedRegex(@"^\s*http\s*\{")]
    private static partial Regex Http();
}

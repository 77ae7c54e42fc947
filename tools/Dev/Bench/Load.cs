namespace Dev.Bench;

/// <summary>How busy the machine is, which the figures beside it depend on.</summary>
internal static class Load
{
    public static string Average =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]) : "unknown";
}

namespace Extensions;

/// <summary>The platform names in content folders and download URLs.</summary>
public static class PlatformUtility
{
    /// <summary>Null on a system without a name of its own, such as Linux.</summary>
    public static string? GetPlatformName()
    {
        if (OperatingSystem.IsWindows())
        {
            return "Windows";
        }

        return OperatingSystem.IsMacOS() ? "OSX" : null;
    }

    /// <summary>Every desktop system gets the same content.</summary>
    public static string GetPlatformTypeName() => "Standalone";
}

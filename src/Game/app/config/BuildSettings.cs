using System.Reflection;

namespace Extensions;

/// <summary>The settings of content/settings/build.props, which are compiled into the game.</summary>
internal static class BuildSettings
{
    public static string? Get(string name) =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(setting => setting.Key == name).Value;
}

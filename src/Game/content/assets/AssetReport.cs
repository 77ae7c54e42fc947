using Extensions;

namespace Modules.ExternalAssets;

/// <summary>The asset service's entries in the debug console.</summary>
internal static class AssetReport
{
    public static string OfUpdate(string assetPath, TimeSpan elapsed, IEnumerable<AssetInfo> updated) =>
        Report("Update", assetPath, elapsed, updated.SelectMany(info => new[]
        {
            $"ResourcePath = {info.ResourcePath}",
            $"FileName = {info.FileName}",
            $"AssetBundleName = {info.BundleName}",
            info.Hash.IsNullOrEmpty() ? null : $"Hash = {info.Hash}",
            "",
        }));

    public static string OfLoad(string assetPath, TimeSpan elapsed, AssetInfo info, bool localMode) =>
        Report("Load", assetPath, elapsed,
        [
            localMode ? "<color=#DC143C><b>[LocalMode]</b></color>" : null,
            $"LoadPath = {assetPath}",
            $"AssetBundleName = {info.BundleName}",
            $"Hash = {info.Hash}",
            info.Group.IsNullOrEmpty() ? null : $"Group = {info.Group}",
            info.AssetBundle?.Dependencies is [_, ..] names ? $"\nDependencies:\n{string.Join('\n', names)}" : null,
        ]);

    private static string Report(string action, string assetPath, TimeSpan elapsed, IEnumerable<string?> lines) =>
        $"{action}: {Path.GetFileName(assetPath)} ({elapsed.TotalMilliseconds:F2}ms)\n\n"
        + string.Concat(lines.OfType<string>().Select(line => $"{line}\n"));
}

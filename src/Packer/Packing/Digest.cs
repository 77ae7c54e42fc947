using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Modules.ExternalAssets;

namespace Packer.Packing;

/// <summary>Short hashes in hexadecimal, fit for file names and URLs.</summary>
internal static class Digest
{
    private const int Length = 16;

    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, Length);

    public static string Of(params IEnumerable<string?> texts) => Of(Encoding.UTF8.GetBytes(string.Join('\0', texts)));

    public static string OfFile(string path) => Of(File.ReadAllBytes(path));

    /// <summary>Changes with every file of the folder, and with every build of the code that packs it.</summary>
    public static string OfContent(string folder)
    {
        Type[] code = [typeof(ContentPacker), typeof(AssetInfo), typeof(Bundle)];
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
        return Of(
        [
            .. code.Select(type => type.Module.ModuleVersionId.ToString()),
            .. files.Select(file => Path.GetRelativePath(folder, file) + OfFile(file)),
        ]);
    }

    /// <summary>The hash of a renderer's source code, which Packer.csproj takes at each build.</summary>
    public static string OfRenderer(string name) =>
        typeof(Digest).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(each => each.Key == name).Value!;
}

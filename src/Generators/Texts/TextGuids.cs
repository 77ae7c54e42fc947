using System.Security.Cryptography;
using System.Text;

namespace Generators.Texts;

/// <summary>
/// Derives the GUID of a text or a category from its name, so that the compiled keys and the packed tables agree
/// without a list of GUIDs to maintain. The packer compiles this file too.
/// </summary>
internal static class TextGuids
{
    public static string OfCategory(string category) => Derive($"category:{category}");

    public static string OfText(string category, string key) => Derive($"text:{category}-{key}");

    private static string Derive(string name)
    {
        using var sha = SHA256.Create();
        var bytes = sha.ComputeHash(Encoding.UTF8.GetBytes(name));

        // The version and variant bits of a version 4 GUID.
        bytes[6] = (byte)((bytes[6] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);

        return string.Concat(bytes.Take(16).Select(value => value.ToString("x2")));
    }
}

/*
 * Fixed bounds on what a client sends and stores, with two checks that return quietly or throw a
 * bad-request refusal.
 */
namespace Backend;

/// <summary>How much a client may send and keep.</summary>
internal static class Limits
{
    public const int RequestBytes = 64 << 10;
    /// <summary>
    /// 8 MiB, set as an upload's own body limit before its body is read.
    /// </summary>
    public const int FileBytes = 8 << 20;
    public const int FilesPerPlayer = 8;
    public const int UserDataKeysPerPlayer = 50;
    public const int ValueLength = 4096;
    public const int NameLength = 128;
    public const int ListLength = 50;
    public const int BoardRows = 100;

    public static void CheckName(string? name, string what)
    {
        // Null and empty fail the pattern; 128 UTF-16 units pass, 129 do not, and a lone space
        // passes.
        if (name is not { Length: > 0 and <= NameLength } || name.Any(char.IsControl))
        {
            throw Refusal.BadRequest($"A {what} is 1 to {NameLength} printable characters.");
        }
    }

    /// <summary>The JSON reader lets null elements through, whatever the list's type says.</summary>
    public static void CheckList<T>(IReadOnlyCollection<T> list, int maxCount = ListLength)
    {
        // The count goes first, so an overlong list is refused unwalked; an empty one passes.
        if (list.Count > maxCount || list.Any(element => element is null))
        {
            throw Refusal.BadRequest($"A list holds up to {maxCount} elements, none of them null.");
        }
    }
}

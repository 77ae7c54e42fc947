/*
 * Keeps string pairs in memory and stores them as one JSON object. Lookups and edits work on the
 * dictionary that Read supplies, and edits mark it as changed. Save writes the whole dictionary
 * only when it is marked. ReadFrom goes round this shared state and parses another profile's file
 * for a single value.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Small named texts that last between runs. They are written on <see cref="Save"/> and on quitting.</summary>
public static class Preferences
{
    private static readonly RunLocal<Dictionary<string, string>> Values = new(Read);
    private static readonly RunLocal<bool> IsChanged = new();

    public static bool HasKey(string key) => Values.Value.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.Value.GetValueOrDefault(key, fallback);

    public static void SetString(string key, string value)
    {
        Values.Value[key] = value;
        IsChanged.Value = true;
    }

    /// <summary>
    /// Removing an absent key leaves the mark as it was, so an earlier unsaved edit still counts.
    /// </summary>
    public static void DeleteKey(string key) => IsChanged.Value |= Values.Value.Remove(key);

    public static void DeleteAll()
    {
        Values.Value.Clear();
        IsChanged.Value = true;
    }

    public static void Save()
    {
        if (IsChanged.Value)
        {
            AtomicFile.Write(Application.Folders.PreferencesFile, JsonSerializer.SerializeToUtf8Bytes(Values.Value));
            // Cleared only once the write has returned, so a write that throws leaves the mark set
            // and the next Save tries again.
            IsChanged.Value = false;
        }
    }

    /// <summary>A value stored in a profile, read without taking its preferences in; null when none can be.</summary>
    public static string? ReadFrom(string profile, string key)
    {
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(
                File.ReadAllBytes(Folders.PreferencesFileOf(profile)));
            return values?.GetValueOrDefault(key);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            // A missing file ends here too, since its exception is an IOException.
            return null;
        }
    }

    private static Dictionary<string, string> Read()
    {
        var file = Application.Folders.PreferencesFile;
        if (!File.Exists(file))
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file)) ?? [];
        }
        catch (JsonException)
        {
            // Moving the file aside keeps the next Save from overwriting it. It replaces an
            // earlier damaged file of that name.
            var damaged = $"{file}.damaged";
            File.Move(file, damaged, overwrite: true);
            Log.Warning($"The preferences could not be read and start afresh. The old ones are in {damaged}.");
            return [];
        }
    }
}

/*
 * Turns typed values into culture-independent text, encrypts it and keeps it in Preferences under
 * an encrypted name. The typed setters and getters go through SetString and GetString, which take
 * the name from GetKey and the key from GetCryptoKey. Prefix and crypto key are shared state that
 * decides which entries are found, so set both before the first read or write.
 */
using System.Globalization;
using System.Text.Json;

namespace Extensions;

/// <summary>
/// Typed preferences whose names and values are stored encrypted. A text that does not parse gives the default; one
/// that does not decrypt is an error.
/// </summary>
public static class SecurePrefs
{
    private static readonly string? DefaultKey = BuildSettings.Get("SecurePrefsDefaultKey");
    private static readonly string? DefaultIv = BuildSettings.Get("SecurePrefsDefaultIv");

    private static readonly RunLocal<string> keyPrefix = new(() => "");
    private static readonly RunLocal<AesCryptoKey?> aesCryptoKey = new();

    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>What was written under another key is no longer found.</summary>
    public static void SetCryptoKey(AesCryptoKey cryptoKey) => aesCryptoKey.Value = cryptoKey;

    /// <summary>
    /// The prefix becomes part of the encrypted name, so entries written under another prefix are
    /// not found until it is set again.
    /// </summary>
    public static void SetKeyPrefix(string prefix) => keyPrefix.Value = prefix;

    public static bool HasKey(string keyName) => Preferences.HasKey(GetKey(keyName));

    public static void DeleteKey(string keyName) => Preferences.DeleteKey(GetKey(keyName));

    /// <summary>Deletes the plain preferences too.</summary>
    public static void DeleteAll() => Preferences.DeleteAll();

    public static void Save() => Preferences.Save();

    /// <summary>
    /// Null and empty text both encrypt to null and are stored as an empty string, so the name
    /// still exists afterwards.
    /// </summary>
    public static void SetString(string keyName, string? value) =>
        Preferences.SetString(GetKey(keyName), value.Encrypt(GetCryptoKey(), escape: true) ?? "");

    /// <summary>A stored empty text reads as null.</summary>
    public static string? GetString(string keyName, string? defaultValue) =>
        HasKey(keyName) ? Preferences.GetString(GetKey(keyName)).Decrypt(GetCryptoKey(), escape: true) : defaultValue;

    public static void SetInt(string keyName, int value) => SetString(keyName, value.ToString(Culture));

    /// <summary>
    /// A missing name, an empty text, a non-number and a number outside the range of int all give
    /// the default.
    /// </summary>
    public static int GetInt(string keyName, int defaultValue) =>
        HasKey(keyName) && int.TryParse(GetString(keyName, ""), Culture, out var value) ? value : defaultValue;

    public static void SetFloat(string keyName, float value) => SetString(keyName, value.ToString(Culture));

    public static float GetFloat(string keyName, float defaultValue) =>
        HasKey(keyName) && ParseFloat(GetString(keyName, "")) is { } value ? value : defaultValue;

    public static void SetBool(string keyName, bool value) => SetInt(keyName, value ? 1 : 0);

    /// <summary>
    /// The default travels as 1 or 0, and any stored number but 0 reads as true.
    /// </summary>
    public static bool GetBool(string keyName, bool defaultValue) => GetInt(keyName, defaultValue ? 1 : 0) != 0;

    public static void SetDateTime(string keyName, DateTime value) => SetString(keyName, value.ToString("O", Culture));

    /// <summary>
    /// The "O" format and RoundtripKind belong together: they bring back the full precision and
    /// whether the time was UTC or local.
    /// </summary>
    public static DateTime GetDateTime(string keyName, DateTime defaultValue = default) =>
        DateTime.TryParse(GetString(keyName, ""), Culture, DateTimeStyles.RoundtripKind, out var value)
            ? value
            : defaultValue;

    public static void SetColor(string keyName, Color value) =>
        SetString(keyName, string.Format(Culture, "{0},{1},{2},{3}", value.R, value.G, value.B, value.A));

    /// <summary>Without a default of its own, white.</summary>
    public static Color GetColor(string keyName, Color? defaultValue = null) =>
        GetString(keyName, "")?.Split(',').Select(ParseFloat).ToArray() is [{ } r, { } g, { } b, { } a]
            ? new Color(r, g, b, a)
            : defaultValue ?? Color.White;

    public static void SetEnum<T>(string keyName, T value)
        where T : struct, Enum => SetString(keyName, value.ToString());

    /// <summary>
    /// Members are stored by name, so they may be reordered, but a renamed one no longer matches
    /// what was saved.
    /// </summary>
    public static T GetEnum<T>(string keyName, T defaultValue)
        where T : struct, Enum => EnumExtensions.FindByName(GetString(keyName, defaultValue.ToString()), defaultValue);

    /// <summary>Stores the value as JSON.</summary>
    public static void Set<T>(string keyName, T value) => SetString(keyName, JsonSerializer.Serialize(value));

    /// <summary>
    /// A null that was stored is the JSON text "null" and reads back as null, not as the default.
    /// </summary>
    public static T? Get<T>(string keyName, T? defaultValue) =>
        GetString(keyName, null) is { Length: > 0 } json ? JsonSerializer.Deserialize<T>(json) : defaultValue;

    /// <summary>
    /// Without a key set beforehand, the first use builds one from the build settings and keeps it;
    /// a missing or empty setting makes the constructor throw.
    /// </summary>
    internal static AesCryptoKey GetCryptoKey() => aesCryptoKey.Value ??= new AesCryptoKey(DefaultKey, DefaultIv);

    internal static string GetKey(string keyName)
    {
        // With the prefix "p1" the name "volume" becomes "p1-volume". Names are encrypted
        // unescaped, unlike values, and changing that would lose stored entries whose names
        // contain "+" or "/".
        var fullName = keyPrefix.Value.Length == 0 ? keyName : $"{keyPrefix.Value}-{keyName}";
        // An empty name encrypts to none, which the store refuses.
        return fullName.Encrypt(GetCryptoKey(), escape: false)!;
    }

    private static float? ParseFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float, Culture, out var value) ? value : null;
}

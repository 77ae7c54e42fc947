using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Extensions;

namespace PlayFabExtensions;

/// <summary>
/// What proves to the backend that this device may log in, and the account it last logged in to. The user code alone
/// is public. It lives in a file of its own, kept twice, so that no damage to the preferences can lock a player out.
/// </summary>
internal static class DeviceLogin
{
    // Where older builds kept the secret. It moves to the file on first use.
    private const string PrefsKey = "BackendDeviceSecret";
    private const int MinSecretLength = 32;

    private static readonly RunLocal<Entry?> Current = new();

    public static string Secret => Load().Secret;

    /// <summary>The account that this device logged in to last, even when the save no longer says so.</summary>
    public static string? UserCode => Load().UserCode;

    public static void Remember(string userCode)
    {
        if (Load().UserCode != userCode)
        {
            Store(Load() with { UserCode = userCode });
        }
    }

    /// <summary>After the account was deleted: the device keeps its secret, and knows no account.</summary>
    public static void Forget()
    {
        if (Load().UserCode is not null)
        {
            Store(Load() with { UserCode = null });
        }
    }

    private static Entry Load() => Current.Value ??= Read() ?? MoveFromPreferences() ?? Draw();

    private static Entry? Read()
    {
        var bytes = MirroredFile.Read(Application.Folders.DeviceLoginFile, bytes => Decode(bytes) is not null);
        return bytes is null ? null : Decode(bytes);
    }

    private static Entry? MoveFromPreferences()
    {
        string? secret;
        try
        {
            secret = SecurePrefs.GetString(PrefsKey, null);
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            Log.Warning($"The device secret in the preferences could not be read: {exception.Message}");
            return null;
        }

        if (secret is not { Length: >= MinSecretLength })
        {
            return null;
        }

        var entry = new Entry(secret, null);
        Store(entry);
        SecurePrefs.DeleteKey(PrefsKey);
        SecurePrefs.Save();
        return entry;
    }

    // An account made with a secret that never reached the disk could not be opened again, so this throws first.
    private static Entry Draw()
    {
        var entry = new Entry(RandomNumberGenerator.GetHexString(64), null);
        Store(entry);
        return entry;
    }

    private static void Store(Entry entry)
    {
        var text = JsonSerializer.Serialize(entry).Encrypt(SecurePrefs.GetCryptoKey(), escape: false)!;
        MirroredFile.Write(Application.Folders.DeviceLoginFile, Encoding.UTF8.GetBytes(text));
        Current.Value = entry;
    }

    private static Entry? Decode(byte[] bytes)
    {
        try
        {
            var text = Encoding.UTF8.GetString(bytes).Decrypt(SecurePrefs.GetCryptoKey(), escape: false);
            var entry = text is null ? null : JsonSerializer.Deserialize<Entry>(text);
            return entry is { IsSound: true } ? entry : null;
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or JsonException)
        {
            return null;
        }
    }

    private sealed record Entry(string Secret, string? UserCode)
    {
        public bool IsSound => Secret is { Length: >= MinSecretLength } && Secret.All(char.IsAsciiHexDigit);
    }
}

using System.Security.Cryptography;
using Extensions;

namespace PlayFabExtensions;

/// <summary>What proves to the backend that this device may log in. The user code alone is public.</summary>
internal static class DeviceSecret
{
    private const string PrefsKey = "BackendDeviceSecret";

    public static string Get()
    {
        if (SecurePrefs.GetString(PrefsKey, null) is { Length: > 0 } stored)
        {
            return stored;
        }

        var secret = RandomNumberGenerator.GetHexString(64);
        SecurePrefs.SetString(PrefsKey, secret);
        try
        {
            SecurePrefs.Save();
        }
        catch
        {
            // An account made with a secret that never reached the disk could not be opened again.
            SecurePrefs.DeleteKey(PrefsKey);
            throw;
        }

        return secret;
    }
}

using Extensions;

namespace Modules.Bugsnag;

/// <summary>Where the crash reporter's key lies, and how it is read.</summary>
public interface IBugsnagManager<in TKeyType>
{
    string GetApiKeyFileName(TKeyType keyType);

    string GetFileDirectory(TKeyType keyType);

    Task<AesCryptoKey> GetCryptoKey();
}

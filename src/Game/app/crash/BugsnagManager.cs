/*
 * Supplies the game's own choices to the generic base: the target, the folder and the decryption
 * key. Setup starts the base's Initialize, which calls back into the two overrides to find and
 * decrypt the key file.
 */
using Extensions;
using Modules.Bugsnag;
using Orbelin.Client.Core;
using KeyType = Orbelin.Client.Core.KeyFileManager.KeyType;

namespace Orbelin.Core.Bugsnag;

public sealed class BugsnagManager : BugsnagManager<BugsnagManager, BugsnagType>
{
    public const string FolderName = "Bugsnag";

    private BugsnagManager()
    {
    }

    public Task Setup() => Initialize(BugsnagType.ProductionAndroid);

    public override string GetFileDirectory(BugsnagType keyType)
    {
        var folder = PathUtility.Combine(EnginePathUtility.StreamingAssetsPath, FolderName);
        return keyType is BugsnagType.DevAndroid or BugsnagType.DevIOS ? PathUtility.Combine(folder, "Devkit") : folder;
    }

    public override async Task<AesCryptoKey> GetCryptoKey()
    {
        // The key file must be loaded first, because Get's result is used without a null check.
        await KeyFileManager.Instance.LoadKeyFile(KeyType.Bugsnag);
        var key = KeyFileManager.Instance.Get(KeyType.Bugsnag)!;
        return new AesCryptoKey(key.Key, key.Iv);
    }
}

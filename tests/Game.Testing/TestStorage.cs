using Extensions;
using Modules.LocalData;
using Orbelin.Client;
using Orbelin.Client.Core;
using Packer;
using Packer.Keys;
using KeyType = Orbelin.Client.Core.KeyFileManager.KeyType;

namespace Game.Testing;

public static class TestStorage
{
    public static ShippedKeys Keys { get; } = ShippedKeys.Read(Checkout.Content);

    /// <summary>
    /// Readies the keys, the secure preferences, the record store, the save-data manager and the unique ids as
    /// start-up does, on a host that runs no game. It takes a few frames, and is needed again after a restart.
    /// </summary>
    public static TestHost WithStorage(this TestHost host)
    {
        host.Enter();
        var keyFiles = KeyFileManager.Instance;
        if (!Directory.Exists(Path.Combine(host.Folders.Streaming, keyFiles.FileDirectory)))
        {
            Keys.WriteKeyFiles(host.Folders.Streaming);
        }

        new OrbelinGame().OnCodeLoaded();
        host.Await(keyFiles.Load());
        var (prefs, records) = (keyFiles.Get(KeyType.SecurePrefs)!, keyFiles.Get(KeyType.LocalData)!);
        SecurePrefs.SetCryptoKey(new AesCryptoKey(prefs.Key, prefs.Iv));
        LocalDataManager.Instance.SetCryptoKey(new AesCryptoKey(records.Key, records.Iv));
        SaveDataManager.Instance.Initialize();
        UniqueIdManager.Instance.Initialize();
        return host;
    }
}

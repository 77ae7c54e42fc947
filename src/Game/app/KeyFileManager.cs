using Extensions;
using Modules.Crypto;

namespace Orbelin.Client.Core;

/// <summary>The game's keys. The packer writes their files from content/settings/keys.csv.</summary>
public sealed class KeyFileManager : KeyFileManager<KeyFileManager, KeyFileManager.KeyType>
{
    private KeyFileManager()
    {
    }

    /// <summary>A key file is named after the hash of its type's name.</summary>
    public enum KeyType
    {
        SecurePrefs,
        LocalData,
        TextData,
        MasterData,
        AudioMiddleware,
        Bugsnag,
        SendReport,
    }

    public override string FileDirectory => "Files";

    protected override string Separator => ":*";

    protected override byte[] CustomEncode(byte[] bytes) => bytes.Invert();

    protected override byte[] CustomDecode(byte[] bytes) => bytes.Invert();
}

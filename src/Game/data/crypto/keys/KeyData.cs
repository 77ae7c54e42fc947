namespace Modules.Crypto;

/// <summary>The plain key and IV text of one key type.</summary>
public sealed class KeyData(string key, string iv)
{
    public string Key { get; } = key;

    public string Iv { get; } = iv;
}

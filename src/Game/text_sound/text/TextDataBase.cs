using Extensions;

namespace Modules.TextData.Components;

/// <summary>Holds the texts of one language by GUID and by identifier, and decrypts each on its first read.</summary>
public abstract class TextDataBase<T> : Singleton<T>
    where T : TextDataBase<T>
{
    internal const string DefaultAssetFolder = "TextData";

    private AesCryptoKey? cryptoKey;
    // Ordered, because of two texts with one identifier the one added later wins.
    private OrderedDictionary<string, TextInfo> texts = null!;
    // Absent until the first table is added.
    private Dictionary<string, string>? textGuidByTextIdentifier;

    public IReadOnlyDictionary<string, TextInfo> Texts => texts;

    /// <summary>The folder of the text tables among the built-in resources.</summary>
    public string AssetFolderLocalPath { get; set; } = DefaultAssetFolder;

    public void SetCryptoKey(string? key, string? iv)
    {
        if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(iv))
        {
            cryptoKey = new AesCryptoKey(key, iv);
        }
    }

    public virtual string? FindText(string? textGuid) => FindTextInfo(textGuid)?.Text;

    public virtual string? FindTextGuid(Enum key) => null;

    public TextInfo? FindTextInfo(string? textGuid)
    {
        if (string.IsNullOrEmpty(textGuid) || !texts.TryGetValue(textGuid.Trim(), out var info))
        {
            return null;
        }

        if (info.Encrypt)
        {
            var key = cryptoKey ?? throw new InvalidOperationException("A text was read before its key was set.");
            info.Text = info.Text.Decrypt(key, escape: false);
            info.Encrypt = false;
        }

        return info;
    }

    public string? FindTextByIdentifier(string? textIdentifier) =>
        string.IsNullOrEmpty(textIdentifier) || textGuidByTextIdentifier is null
            ? null
            : FindText(textGuidByTextIdentifier.GetValueOrDefault(textIdentifier));

    public void Clear()
    {
        textGuidByTextIdentifier?.Clear();
        texts.Clear();
    }

    protected override void OnCreate()
    {
        texts = [];
        BuildGenerateContents();
    }

    protected virtual void BuildGenerateContents()
    {
    }

    protected void Store(TextInfo info) => texts[info.TextGuid] = info;

    protected void BuildContents()
    {
        textGuidByTextIdentifier = new Dictionary<string, string>(texts.Count);
        foreach (var info in texts.Values)
        {
            textGuidByTextIdentifier[info.TextIdentifier] = info.TextGuid;
        }
    }
}

using System.Globalization;
using Constants;
using Extensions;
using Modules.LocalData;
using Modules.TextData;
using Modules.TextData.Components;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Download;

namespace Orbelin.Client;

/// <summary>The language of every text: the player's stored choice, or else the device's.</summary>
public sealed class LangageManager : Singleton<LangageManager>
{
    /// <summary>The preference that tells the current language to whoever finds the profile open.</summary>
    public const string PreferenceKey = "Language";

    private Language current;
    private Subject<Language>? onChangeLanguage;

    private LangageManager()
    {
    }

    public Language Current => current;

    /// <summary>Whether there is more than one language to choose from.</summary>
    public static bool IsGlobal() => LanguageDefinition.IdentifierTable.Count > 1;

    /// <summary>The language to start with.</summary>
    public Language GetLanguage() => LocalDataManager.Get<PlayData>().Language ?? Of(Application.SystemLanguage);

    /// <summary>Stores the choice. The texts follow with <see cref="LoadTextData"/>.</summary>
    public void SetLanguage(Language language)
    {
        current = language;
        Label.DefaultLanguage = language.ToTextLanguage();
        NumberCulture.Current = NumberCulture.Of(language);
        var playData = LocalDataManager.Get<PlayData>();
        playData.Language = language;
        playData.Save();

        // Plain as well: a start that finds the profile open cannot read the encrypted records.
        Preferences.SetString(PreferenceKey, language.ToString());
        Preferences.Save();
        onChangeLanguage?.OnNext(language);
    }

    public string GetLanguageIdentifier() =>
        LanguageDefinition.IdentifierTable.GetValueOrDefault(current) is { Length: > 0 } identifier
            ? identifier
            : LanguageDefinition.IdentifierTable.Values.First();

    public Observable<Language> OnChangeLanguageAsObservable() => onChangeLanguage ??= new();

    /// <summary>Never fails: a language whose texts cannot be had is replaced by Japanese.</summary>
    public async Task LoadTextData()
    {
        try
        {
            if (!LoadEmbeddedTextData())
            {
                SetLanguage(Language.Japanese);
            }
            else if (SystemModel.Instance.IsMasterLoaded)
            {
                await ContentsUpdateManager.LoadExternalTextData();
            }
        }
        catch (Exception)
        {
            SetLanguage(Language.Japanese);
        }
    }

    // False when the current language has no built-in table.
    private bool LoadEmbeddedTextData()
    {
        var texts = TextData.Instance;
        var path = PathUtility.Combine(texts.AssetFolderLocalPath, TextData.GetAssetFileName(GetLanguageIdentifier()));
        var table = BuiltInResources.Load<TextDataAsset>(PathUtility.GetPathWithoutExtension(path));
        texts.LoadEmbedded(table);
        return table != null;
    }

    /// <summary>The game's language for a culture: a regional culture names it, or for Chinese its script, among its
    /// parents.</summary>
    public static Language Of(CultureInfo culture) => culture.Name switch
    {
        "" => Language.Japanese,
        "en" => Language.English,
        "ko" => Language.Korean,
        "es" => Language.Spanish,
        "zh-Hans" or "zh-CN" or "zh-SG" => Language.SimplifiedChinese,
        "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO" => Language.TraditionalChinese,
        _ => Of(culture.Parent),
    };
}

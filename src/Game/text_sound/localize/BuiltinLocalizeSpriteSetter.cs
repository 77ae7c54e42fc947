namespace Modules.Localize;

/// <summary>Gives the image on its object the built-in sprite of the current language whenever it is enabled.</summary>
public abstract class BuiltinLocalizeSpriteSetter : Component
{
    public IReadOnlyDictionary<Enum, Sprite>? SpriteDictionary { get; init; }

    public abstract Type LanguageType { get; }

    protected abstract Enum CurrentLanguage { get; }

    protected override void OnEnable()
    {
        if (SpriteDictionary != null)
        {
            GetComponent<Image>()?.Sprite = SpriteDictionary.GetValueOrDefault(CurrentLanguage);
        }
    }
}

namespace Modules.Localize;

/// <summary>Gives the image on its object the built-in sprite of the current language whenever it is enabled.</summary>
public abstract class BuiltinLocalizeSpriteSetter : Component
{
    public IReadOnlyDictionary<Enum, Sprite>? SpriteDictionary { get; init; }

    /// <summary>The image to set; the one on this object unless another is given.</summary>
    public Image? Image { get; set; }

    public abstract Type LanguageType { get; }

    protected abstract Enum CurrentLanguage { get; }

    protected override void OnEnable()
    {
        if (SpriteDictionary != null)
        {
            (Image ??= GetComponent<Image>())?.Sprite = SpriteDictionary.GetValueOrDefault(CurrentLanguage);
        }
    }
}

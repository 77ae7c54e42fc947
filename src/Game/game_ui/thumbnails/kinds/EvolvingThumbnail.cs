using Constants;
using Extensions;

namespace Orbelin.Client.Module.UI;

/// <summary>A content with an element, and a star for each step of its evolution.</summary>
public abstract class EvolvingThumbnail : FramedThumbnail
{
    private EngineObject evolutionObject = null!;
    private UIImage[] evolutionStars = [];
    private ElementIconView elementIconView = null!;

    /// <summary>An evolution of 0 shows the strip with no star; no evolution hides the strip.</summary>
    public void SetEvolution(uint? evolution)
    {
        evolutionObject.SetActive(evolution is not null);
        foreach (var (index, star) in evolutionStars.Index())
        {
            EngineUtility.SetActive(star, index < evolution);
        }
    }

    protected void SetFrameAndStars(Rarity rarity, bool socket)
    {
        SetFrame(rarity, socket);
        var sprite = RaritySprite(StarSpriteNameTable, rarity);
        evolutionStars.ForEach(star => star.sprite = sprite);
    }

    /// <summary>A content of no element hides the badge and leaves its sprite as it was.</summary>
    protected void SetElement(Element element)
    {
        if (element != Element.None)
        {
            elementIconView.Set(element);
        }

        EngineUtility.SetActive(elementIconView, element != Element.None);
    }

    protected ElementIconView ElementBadge() => elementIconView = Skin.ElementIcon().OnThumbnail(1, 1, 46, 46);

    protected EngineObject Stars(uint count)
    {
        evolutionStars = [.. Enumerable.Range(0, (int)count).Select(_ => Skin.Picture().Preferring(26, 26))];
        evolutionObject = Skin.ThumbnailStrip(evolutionStars);
        return Skin.Row(evolutionObject).Centered().OnThumbnail(10, 134, 140, 26);
    }
}

using Constants;

namespace Orbelin.Client.Module.UI;

public static class ThumbnailExtensions
{
    /// <summary>Shows any kind of reward.</summary>
    public static async Task<ThumbnailContent> Set(
        this ThumbnailView thumbnail,
        ContentType contentType,
        uint contentId) => contentType switch
        {
            ContentType.Crystal or ContentType.Gold or ContentType.Consumable or ContentType.Ticket
                or ContentType.Material or ContentType.Blueprint => await thumbnail.SetItem(contentId),
            ContentType.Character => await thumbnail.SetCharacter(contentId),
            ContentType.Weapon or ContentType.Armor or ContentType.Artifact => await thumbnail.SetEquipment(contentId),
            ContentType.ActionPoint => await thumbnail.SetActionPoint(),
            _ => throw new NotImplementedException($"ContentType : {contentType} not defined."),
        };

    /// <summary>Shows any kind of reward with its amount. Characters and equipment show no amount.</summary>
    public static async Task<ThumbnailContent> Set(
        this ThumbnailView thumbnail,
        ContentType contentType,
        uint contentId,
        uint amount)
    {
        var content = await thumbnail.Set(contentType, contentId);

        // The amount comes once the picture is there: that of action points is prepared without one.
        switch (content)
        {
            case ItemThumbnail item:
                item.SetAmount(amount);
                break;
            case ActionPointThumbnail points:
                points.SetAmount(amount);
                break;
        }

        return content;
    }
}

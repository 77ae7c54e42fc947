using Constants;

namespace Orbelin.Client.Module.UI;

public static class ThumbnailExtensions
{
    /// <summary>Shows any kind of reward. Characters and equipment show no amount.</summary>
    public static async Task<ThumbnailContent> Set(
        this ThumbnailView thumbnail,
        ContentType contentType,
        uint contentId,
        uint? amount = null) => contentType switch
        {
            ContentType.Crystal or ContentType.Gold or ContentType.Consumable or ContentType.Ticket
                or ContentType.Material or ContentType.Blueprint => await thumbnail.SetItem(contentId, amount),
            ContentType.Character => await thumbnail.SetCharacter(contentId),
            ContentType.Weapon or ContentType.Armor or ContentType.Artifact => await thumbnail.SetEquipment(contentId),
            ContentType.ActionPoint => Counted(await thumbnail.SetActionPoint(), amount),
            _ => throw new NotImplementedException($"ContentType : {contentType} not defined."),
        };

    // Its picture is prepared without the amount, so the amount comes after it.
    private static ActionPointThumbnail Counted(ActionPointThumbnail points, uint? amount)
    {
        if (amount is not null)
        {
            points.SetAmount(amount);
        }

        return points;
    }
}

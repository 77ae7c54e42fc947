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
            ContentType.ActionPoint => await thumbnail.SetActionPoint(amount),
            _ => throw new NotImplementedException($"ContentType : {contentType} not defined."),
        };
}

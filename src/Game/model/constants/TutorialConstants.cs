/*
 * Fixes the gacha and the content supplied for the tutorial. Each supply is a content type, an id
 * and an amount.
 */
namespace Constants;

public static class TutorialConstants
{
    public const uint TutorialGachaId = 300002;

    public static readonly SuppliedInfo[] TutorialGachaSupplies =
    [
        new(ContentType.Ticket, 400003, 1),
    ];

    public static readonly SuppliedInfo TutorialBlueprintSupplies = new(ContentType.Blueprint, 1010001, 1);

    /// <summary>
    /// Two separate supplies: 21 of material 510016, and 5000 gold.
    /// </summary>
    public static readonly SuppliedInfo[] TutorialCraftSupplies =
    [
        new(ContentType.Material, 510016, 21),
        new(ContentType.Gold, ItemConstants.GoldId, 5000),
    ];

    public static readonly SuppliedInfo TutorialFinishSupplies =
        new(ContentType.Crystal, ItemConstants.CrystalId, 1500);

    public sealed record SuppliedInfo(ContentType ContentType, uint ContentId, uint Amount);
}

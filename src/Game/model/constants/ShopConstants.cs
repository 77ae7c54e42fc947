/*
 * Holds the shop's icon atlas path and its kinds of condition, restock, package and tab.
 * QuestConstants has another ConditionType, so qualify the name where both are imported.
 */
namespace Constants;

public static class ShopConstants
{
    public const string ShopIconAtlasLoadPath = "Contents/Shop/Icon/IconAtlas.spriteatlasv2";

    public enum ConditionType
    {
        None = 0,
        UnlockQuestClear = 1,
    }

    public enum ReStockType
    {
        None = 0,
        Daily = 1,
    }

    public enum ShopPackageType
    {
        None = 0,
        BlueprintBox = 1,
    }

    public enum ShopTab
    {
        None = 0,
        Normal = 1,
        Blueprint = 2,
    }
}

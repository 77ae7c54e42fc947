namespace Orbelin.Client.Scene.Quest;

/// <summary>The two sides of the scene. A tab spans both, as it owns a list and that list's detail panel.</summary>
internal static class QuestSceneLayout
{
    private const float ListSideWidth = 808;

    public static T OnListSide<T>(this T entity)
        where T : Entity => entity.Spanning(Anchor.BottomLeft, Anchor.TopLeft, offsetMax: new(ListSideWidth, 0));

    /// <summary>Inside the frame of the list side, under the tabs.</summary>
    public static T UnderTabs<T>(this T entity)
        where T : Entity => entity.Spanning(
            Anchor.BottomLeft,
            Anchor.TopLeft,
            new(Gap.Large, Gap.Large),
            new(ListSideWidth - Gap.Large, -Gap.Wide - Skin.TargetSize - Gap.Medium));

    public static T OnDetailSide<T>(this T entity)
        where T : Entity => entity.Stretched(ListSideWidth + Gap.Large, 0, 0, 0);
}

/*
 * Builds one log line: left-aligned text on a plate, with a canvas group that fades the whole
 * line.
 */
namespace Orbelin.Client.Scene.Explore;

public sealed partial class BattleLogItemView
{
    public static readonly Template<BattleLogItemView> Template = new(view =>
        Skin.Plate(view.logText = Skin.Text().Outlined().Aligned(Anchor.Left).Share())
            .Aligned(Anchor.Left)
            .With(view.lineGroup = new CanvasGroup { BlocksRaycasts = false }));
}

/*
 * Builds the reward window's element tree and, while building it, fills the fields that the
 * window's logic works with later: button, animation controller, thumbnail template and empty
 * notice.
 */
using Extensions;
using Modules.TextData;

namespace Orbelin.Client.Scene.Explore;

public partial class RewardWindow
{
    public const float CellSize = 144;

    public static readonly Template<RewardWindow> Template = new(window => Skin.Window(
        title: Skin.Heading(TextData.Explore.RewardWindowTitle),
        body: window.List(),
        buttons: window.closeButton = Skin.Button(ButtonKind.Positive, TextData.Common.OK),
        size: WindowSize.Large,
        animation: window.animationController = Skin.WindowAnimation()));

    /// <summary>The thumbnails in rows, or the notice that there are none.</summary>
    protected EngineObject List()
    {
        var grid = Skin.Grid(CellSize, CellSize).Centered();
        thumbnailTemplate = new TemplateRef(new Template("Reward", () => Skin.Thumbnail(CellSize)), grid);
        // The fixed height comes to 2 * 144 = 288 plus three medium gaps, room for about two rows;
        // the scroll area takes the rest.
        return Skin.Stack(
                Skin.Scroll(grid).Stretched(),
                emptyObject = Skin.EmptyNotice(TextData.Explore.RewardWindow_Empty).Owner.Inactive())
            .Fixed(height: 2 * CellSize + 3 * Gap.Medium);
    }
}

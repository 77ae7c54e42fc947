/*
 * Lays out the drop list window and fills the fields that Set and Initialize use, so neither can
 * run before the template has built it.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class RewardDropListWindow
{
    /// <summary>
    /// With six cells to a row, 13 drops take three rows, the last holding one.
    /// </summary>
    public static readonly Template<RewardDropListWindow> Template = new(window => Skin.Window(
        title: window.titleText = Skin.Heading(),
        body: Skin.List(
            window.gridScrollView = new RewardDropGridScrollView { GridLineElementCount = 6 },
            RewardDropGridScrollItemView.Template),
        buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
        size: WindowSize.Tall with { Height = 760 },
        animation: window.animationController = Skin.WindowAnimation()));
}

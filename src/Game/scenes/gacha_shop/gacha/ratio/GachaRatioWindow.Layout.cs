/*
 * Builds the window's tab bar, notice, list and close button, and assigns the fields through which
 * the window fills and closes itself.
 */
using Extensions;
using Modules.TextData;

namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaRatioWindow
{
    public static readonly Template<GachaRatioWindow> Template = new(window =>
    {
        var tabs = Skin.Tabs();
        // No tab is made here. The template is tied to the tab bar, and Prepare makes one tab for
        // each pool once the group is known.
        window.tabTemplate = new TemplateRef(new Template("PoolTab", () => Skin.Tab()), tabs);
        return Skin.Window(
            title: Skin.Heading(TextData.Gacha.GachaRatio),
            body: Skin.Column(
                    tabs,
                    Skin.Note(TextData.Gacha.RatioNoticeMessage),
                    Skin.List(window.ratioListView = new GachaRatioListView(), GachaRatioListItemView.Template))
                .Spaced(Gap.Medium),
            buttons: Skin.Row(window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close)),
            size: WindowSize.Tall,
            animation: window.animationController = Skin.WindowAnimation());
    });
}

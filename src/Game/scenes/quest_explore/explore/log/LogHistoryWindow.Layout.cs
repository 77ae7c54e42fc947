using Modules.TextData;

namespace Orbelin.Client.Scene.Explore;

public sealed partial class LogHistoryWindow
{
    // The cover reaches far past the window on every side, under it: a touch anywhere outside closes it.
    private const float CoverReach = -4000;

    public static readonly Template<LogHistoryWindow> Template = new(window => Skin.Window(
            title: Skin.Heading(TextData.Explore.LogWindowTitle),
            body: window.logScrollView = Skin.Scroll().Fixed(height: 640),
            buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            size: WindowSize.Large)
        .Containing(window.screenCoverButton = Skin.TapArea().Silent().Stretched(CoverReach))
        .Configured(_ => window.screenCoverButton.Owner.SetAsFirstSibling()));
}

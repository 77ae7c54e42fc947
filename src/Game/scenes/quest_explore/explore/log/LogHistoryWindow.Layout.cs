using Modules.TextData;

namespace Orbelin.Client.Scene.Explore;

public sealed partial class LogHistoryWindow
{
    // The cover lies under the window over the whole screen: a touch anywhere outside closes it.
    public static readonly Template<LogHistoryWindow> Template = new(window =>
    {
        var panel = Skin.Window(
            title: Skin.Heading(TextData.Explore.LogWindowTitle),
            body: window.logScrollView = Skin.Scroll().Fixed(height: 640),
            buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            size: WindowSize.Large,
            animation: window.animationController = Skin.WindowAnimation());
        return Skin.Stack(window.screenCoverButton = Skin.TapArea().Silent(), panel).Stretched();
    });
}

namespace Orbelin.Client.Module.Window;

public sealed partial class CommonDialog
{
    public static readonly Template<CommonDialog> Template = new(dialog =>
        Skin.Window(
            title: dialog.TitleText = Skin.Heading(),
            body: dialog.ScrollView = Skin.Scroll(
                Skin.Column(dialog.ContentText = Skin.Paragraph()).Centered().AtLeast(height: 128).Padded(Indent)),
            buttons: dialog.buttonParent = Skin.Row(
                dialog.rejectButton = Skin.Button(ButtonKind.Negative),
                dialog.AcceptButton = Skin.Button(ButtonKind.Positive)),
            animation: dialog.animationController = Skin.WindowAnimation()));

    /// <summary>Balances the room that the scrollbar keeps on the right.</summary>
    private static Insets Indent => new(Gap.Wide, 0, 0, 0);
}

namespace Orbelin.Client.Module.Window;

public sealed partial class CommonDialog
{
    public static readonly Template<CommonDialog> Template = new(dialog =>
        Skin.Window(
            title: dialog.TitleText = Skin.Heading(),
            body: dialog.ScrollView = Skin.Scroll(dialog.ContentText = Skin.Paragraph().AtLeast(height: 128)),
            buttons: dialog.buttonParent = Skin.Row(
                dialog.RejectButton = Skin.Button(ButtonKind.Negative),
                dialog.AcceptButton = Skin.Button(ButtonKind.Positive))));
}

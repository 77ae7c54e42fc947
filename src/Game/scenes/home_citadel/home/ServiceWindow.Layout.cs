/*
 * Builds the window for the terms of service, the privacy policy and the licences: three tabs
 * above one scrolling paragraph, with close and accept buttons below. The delegate assigns each
 * control to its field as it goes, so it has to run before Setup and SetTab are called.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Home;

public sealed partial class ServiceWindow
{
    public static readonly Template<ServiceWindow> Template = new(window =>
    {
        // The licence text is read as the window is built, so it is at hand before any tab is
        // chosen.
        window.licenseTextAsset = LicenseNotice.Read();
        return Skin.Window(
            title: Skin.Heading(TextData.Home.ServiceWindow_Title),
            body: Skin.Column(
                Skin.Tabs(
                    window.termsOfServiceTab = Skin.Tab(TextData.Home.ServiceWindow_Tab_TermsOfService),
                    window.privacyPolicyTab = Skin.Tab(TextData.Home.ServiceWindow_Tab_PrivacyPolicy),
                    window.licenseTab = Skin.Tab(TextData.Home.ServiceWindow_Tab_License)),
                Skin.Well(
                        window.scrollView = Skin.Scroll(window.contentText = Skin.Paragraph().Aligned(Anchor.TopLeft)))
                    .Padded(new Insets(Gap.Large, Gap.Medium, Gap.Small, Gap.Medium)).Filling()),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
                window.acceptButton = Skin.Button(ButtonKind.Positive, TextData.Home.ServiceWindow_AcceptButton)),
            size: WindowSize.Tall,
            animation: window.animationController = Skin.WindowAnimation());
    });
}

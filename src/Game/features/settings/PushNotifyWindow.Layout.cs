/*
 * Builds the notification window: the main switch on a card, and below it a well with the three
 * kinds that the main switch enables or disables. Create is NotifySettingElement's factory,
 * brought in by the static using. Each switch is kept in a field, and gets its state and handler
 * later, in Bind.
 */
using Modules.TextData;
using static Orbelin.Client.Feature.PushNotify.NotifySettingElement;

namespace Orbelin.Client.Feature.PushNotify;

public sealed partial class PushNotifyWindow
{
    public static readonly Template<PushNotifyWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Window.PushNotifyWindow_Title),
            body: Skin.Column(
                Skin.Card(window.enableNotifySetting = Create(TextData.Window.PushNotifyWindow_EnableNotifyLabel)),
                Skin.Well(
                    window.actionPointRecoverySetting =
                        Create(TextData.Window.PushNotifyWindow_ActionPointRecoveryLabel),
                    window.bossReSpawnSetting = Create(TextData.Window.PushNotifyWindow_BossReSpawnLabel),
                    window.limitIdleRewardSetting = Create(TextData.Window.PushNotifyWindow_LimitIdleRewardLabel))),
            buttons: Skin.Row(window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close)),
            size: WindowSize.Medium,
            animation: window.animationController = Skin.WindowAnimation()));
}

/*
 * Clicks through the notification settings and compares three things: the stored switches, the
 * running notification service and the pictures on screen. Visit opens and closes the window
 * around a given action, so that writes of the play data can be counted per visit. The count runs
 * on through both visits, the first untouched and the second with clicks.
 */
using Modules.LocalData;
using Modules.TextData;
using Orbelin.Client.Feature.PushNotify;
using Orbelin.Client.LocalData;
using Orbelin.Client.Notifications;
using static Modules.TextData.TextData.Window;

namespace Game.Tests.Features;

public sealed class PushNotifyWindowTests
{
    [Fact]
    public void The_main_switch_holds_the_others_and_only_a_touched_window_writes_the_settings()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var writes = new SavesCounted<PlayData>();
        var switches = LocalDataManager.Get<PlayData>().LocalPushNotify;
        game.Click(TextData.Home.ButtonMenu);

        Visit(game, () => { });
        Assert.Equal(0, writes.Count);

        Visit(game, () =>
        {
            Assert.Equal("####", Pictures(game));
            game.Click(PushNotifyWindow_EnableNotifyLabel);
            Assert.False(LocalPushNotification.Instance.Enable);
            // With the main switch off this click has no effect: BossReSpawn stays true and only
            // the first picture is that of off.
            game.Click(PushNotifyWindow_BossReSpawnLabel);
            Assert.Equal((false, true), (switches.EnableNotify, switches.BossReSpawn));
            Assert.Equal(".###", Pictures(game));

            game.Click(PushNotifyWindow_EnableNotifyLabel);
            game.Click(PushNotifyWindow_BossReSpawnLabel);
            // Two clicks turn the switch off and on again, so the settings end as they began; the
            // visit still counts as touched and writes once.
            game.Click(PushNotifyWindow_BossReSpawnLabel);
            Assert.Equal((true, true), (switches.EnableNotify, switches.BossReSpawn));
            Assert.True(LocalPushNotification.Instance.Enable);
        });
        Assert.Equal(1, writes.Count);
    }

    /// <summary>Each switch from the top: # for the picture of on, . for that of off.</summary>
    private static string Pictures(TestGame game) => string.Concat(
        game.FindAll<Orbelin.Client.UIImage>(game.Window<PushNotifyWindow>())
            .Select(image => image.sprite?.Name)
            .Where(name => name is "switch_on" or "switch_off")
            .Select(name => name == "switch_on" ? '#' : '.'));

    /// <summary>
    /// The window is awaited until it is gone, and three more steps run before the caller looks at
    /// the write count.
    /// </summary>
    private static void Visit(TestGame game, Action touch)
    {
        game.Click(TextData.Home.MenuWindow_PushNotify);
        var window = game.Window<PushNotifyWindow>();
        touch();
        game.PressBack();
        game.Host.StepUntil(() => !window.IsAlive(), description: "the notification settings to close");
        game.Host.Step(3);
    }
}

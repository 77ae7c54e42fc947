/*
 * Drives the music window through real clicks on a running game and checks three outcomes: which
 * tune plays, which tunes are stored as switched off, and how far the change-music missions have
 * advanced. A test opens the window from home, notes the playing row, previews or toggles tunes by
 * id, then closes the window. The state lives in the shared BgmManager and the mission model, so
 * progress is read before the first click and compared as a difference.
 */
using Modules.LocalData;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature.SelectBgm;
using Orbelin.Client.LocalData;
using Orbelin.Client.Scene.Home;
using Orbelin.Core.Sound;
using static Constants.MissionConstants;

namespace Game.Tests.Features;

public sealed class SelectBgmWindowTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);

    private static BgmManager Music => BgmManager.Instance;

    /// <summary>
    /// Adds up the progress of the ChangeBgm missions. The values pass through long because LINQ
    /// has no Sum for ulong, and the pattern only names the sum so it can be cast back.
    /// </summary>
    private static ulong ChangeBgmProgress => MissionMaster.GetRecordsByMissionType(MissionType.ChangeBgm)
        .Sum(mission => (long)UserMissionModel.Instance.GetMissionProgress(mission.MissionId)) is var sum
        ? (ulong)sum
        : 0;

    /// <summary>
    /// Read anew on each use, so after a close and a second Open it gives the rows of the window
    /// then open. It needs that window to be open.
    /// </summary>
    private IReadOnlyList<SelectBgmListItemView> Rows => game.Window<SelectBgmWindow>().ListItems;

    /// <summary>The tune of the open window's row that plays now.</summary>
    private uint PlayingRow => Rows.Single(row => Music.IsPlaying(row.BgmId)).BgmId;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Switching_off_the_tune_that_plays_changes_the_music_on_closing_and_is_kept_after_a_restart()
    {
        var progress = ChangeBgmProgress;
        Open();
        var playing = PlayingRow;

        // The switch alone must not stop the tune; the music changes when the window closes, so
        // the same check is made on both sides of the click on Close.
        Toggle(playing);
        Assert.True(Music.IsPlaying(playing));
        game.Click(TextData.Common.Close);

        Assert.False(Music.IsPlaying(playing));
        Assert.NotNull(Music.FindBgmId(Music.CurrentInfo));
        Assert.Equal(progress + 1, ChangeBgmProgress);
        game.Restart();
        Assert.Equal([playing], Music.DisableBgms);
        Assert.False(LocalDataManager.Get<PlayData>().BgmStatus.Single(status => status.bgmId == playing).status);
        Open();
        Assert.False(Rows.Single(row => row.BgmId == playing).Enable);
    }

    [Fact]
    public void A_switch_turned_and_turned_back_still_counts_as_a_change_of_music()
    {
        var progress = ChangeBgmProgress;
        Open();
        var playing = PlayingRow;

        // Two toggles cancel out in the stored list, yet the mission still gains exactly one step:
        // what counts is that a switch was touched, not that the outcome differs.
        Toggle(playing);
        Toggle(playing);
        game.Click(TextData.Common.Close);

        Assert.True(Music.IsPlaying(playing));
        Assert.Empty(Music.DisableBgms!);
        Assert.Equal(progress + 1, ChangeBgmProgress);
    }

    [Fact]
    public void A_tune_heard_before_closing_plays_on_unless_it_was_switched_off()
    {
        Open();
        var origin = PlayingRow;
        var other = Rows.First(row => row.BgmId != origin).BgmId;

        Preview(other);
        Assert.True(Music.IsPlaying(other));
        game.Click(TextData.Common.Close);
        Assert.True(Music.IsPlaying(other));

        // The other tune is still playing from the first visit. Previewing origin and then
        // switching it off means it may not play on, so closing returns to the other tune.
        Open();
        Preview(origin);
        Toggle(origin);
        game.Click(TextData.Common.Close);
        Assert.True(Music.IsPlaying(other));
    }

    [Fact]
    public void Hearing_the_tune_that_a_preview_plays_again_goes_back_and_closing_untouched_stores_nothing()
    {
        var progress = ChangeBgmProgress;
        Open();
        var origin = PlayingRow;
        var other = Rows.First(row => row.BgmId != origin).BgmId;

        Preview(other);
        Preview(other);
        Assert.True(Music.IsPlaying(origin));
        game.Click(TextData.Common.Close);

        Assert.True(Music.IsPlaying(origin));
        Assert.Equal(progress, ChangeBgmProgress);
        Assert.Empty(Music.DisableBgms!);
    }

    private void Open()
    {
        // Clicks the menu button only when the menu is not already on top, which lets a test call
        // this a second time after closing the music window.
        if (game.TopWindow is not MenuWindow)
        {
            game.Click(TextData.Home.ButtonMenu);
        }

        game.Click(TextData.Home.MenuWindow_Bgm);
    }

    private void Preview(uint bgmId) => game.Click(Buttons(bgmId)[0]);

    private void Toggle(uint bgmId) => game.Click(Buttons(bgmId)[1]);

    /// <summary>
    /// Relies on the order of buttons within a row: index 0 previews the tune, index 1 switches it
    /// on or off.
    /// </summary>
    private IReadOnlyList<UIButton> Buttons(uint bgmId) =>
        game.FindAll<UIButton>(Rows.Single(row => row.BgmId == bgmId));
}

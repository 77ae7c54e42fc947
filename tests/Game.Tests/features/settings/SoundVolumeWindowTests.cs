/*
 * Follows the music volume through three places that can differ: the slider, the sound that plays
 * and the stored play data. Dragging changes the sound at once, closing the window stores it, and
 * leaving the scene with the window open does not.
 */
using Modules.LocalData;
using Modules.Sound;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.LocalData;

namespace Game.Tests.Features;

public sealed class SoundVolumeWindowTests
{
    [Fact]
    public void Music_moves_at_once_is_stored_on_close_and_the_next_window_undoes_one_lost_with_its_scene()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var writes = new SavesCounted<PlayData>();
        game.Click(TextData.Home.ButtonMenu);
        game.Click(TextData.Home.MenuWindow_Sound);
        // Closing without a drag must write nothing, so the single write counted later belongs to
        // the drag.
        game.PressBack();
        Assert.Equal(0, writes.Count);

        game.Click(TextData.Home.MenuWindow_Sound);
        // Far enough to the left to reach the end of the slider, which makes the expected volume
        // exactly 0.
        game.Host.Drag(MusicSlider(), new Vector2(-600, 0));
        Assert.Equal(0, SoundManagement.Instance.GetVolume(SoundType.Bgm));
        game.PressBack();
        Assert.Equal((1, 0f), (writes.Count, LocalDataManager.Get<PlayData>().BgmVolume));

        // A window that goes with its scene stores nothing; the next one plays what it shows.
        game.Click(TextData.Home.MenuWindow_Sound);
        game.Host.Drag(MusicSlider(), new Vector2(300, 0));
        Assert.NotEqual(0, SoundManagement.Instance.GetVolume(SoundType.Bgm));
        game.OpenTitleMenu();
        game.Click(TextData.Window.SoundVolumeWindow_Title);
        Assert.Equal((0f, 0f), (MusicSlider().value, SoundManagement.Instance.GetVolume(SoundType.Bgm)));
        Assert.Equal(0, LocalDataManager.Get<PlayData>().BgmVolume);

        // Looks the slider up anew on each call, because the window is another one after it is
        // reopened; the music slider is the second.
        UISlider MusicSlider() => game.FindAll<UISlider>(game.TopWindow)[1];
    }
}

/*
 * Checks how long loaded sounds stay cached by comparing the objects that GetAudioAsset returns:
 * the same object is a cached one, another means a release in between. The nested class loads an
 * asset from a bundle that turns out to be no sound.
 */
using Game.Tests.Content;
using Modules.ExternalAssets;
using Orbelin.Client;
using Orbelin.Core.Sound;

namespace Game.Tests.TextSound;

public sealed class AudioAssetManagerTests
{
    [Fact]
    public void The_sweep_releases_what_has_been_idle_for_a_minute_and_a_refresh_everything()
    {
        using var host = new TestHost { FrameTime = 0.25 };
        TestSounds.Start();
        var effect = TestSounds.Install("effect.mp3", Tones.Clip((400, 0.1)));
        var music = TestSounds.Install("music.asset", Tones.Loop(300, 300));
        host.Await(SoundPlayer.Bgm(music));
        var (firstEffect, firstMusic) = (Get(effect), Get(music));

        // At 0.25 seconds a frame this is 280 frames. The effect survives them, and 60 seconds
        // more after the Get that renews it, but not 120 without one. The playing music outlasts
        // all 250 seconds. The .ogg name finds the .mp3, as the extension does not count.
        host.StepSeconds(70);
        Assert.Same(firstEffect, Get(new SoundInfo("effect.ogg", external: false)));
        host.StepSeconds(60);
        Assert.Same(firstEffect, Get(effect));
        host.StepSeconds(120);
        Assert.NotSame(firstEffect, Get(effect));
        var (idleEffect, playingMusic) = (Get(effect), Get(music));
        Assert.Same(firstMusic, playingMusic);

        // Unlike the sweep, a refresh also drops the asset of music that is still playing.
        AudioAssetManager.Instance.Refresh();
        Assert.NotSame(idleEffect, Get(effect));
        Assert.NotSame(playingMusic, Get(music));

        AudioAsset Get(SoundInfo info) => host.Await(AudioAssetManager.Instance.GetAudioAsset(info))!;
    }

    public sealed class FromBundles : AssetTest
    {
        [Fact]
        public void A_picture_at_a_sounds_path_loads_and_is_no_sound_which_only_the_player_reports()
        {
            var picture = new SoundInfo("Se/picture.asset");
            var info = new AssetInfo(picture.ResourcePath, null, null);
            info.SetAssetBundleInfo(new AssetBundleInfo("picture"));
            Add(info, new BundleWriter("picture").Add($"Assets/External/{picture.ResourcePath}", Named("picture")));
            UpdateManifest();
            TestSounds.Start();

            // Both calls return null, but the error is logged on the way through the player.
            var errors = Host.ExpectErrors(() => Assert.Null(Host.Await(SoundPlayer.Se(picture))));

            Assert.Equal(
                ["Sound/Se/picture.asset (External : True) is missing sound."],
                errors.Select(error => error.Message));
            Assert.Null(Host.Await(AudioAssetManager.Instance.GetAudioAsset(picture)));
        }
    }
}

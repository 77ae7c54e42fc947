/*
 * Checks which music starts when a scene is given its argument: the built-in track, the track of
 * the table, or none. The constructor installs two playable tracks and a table row 7 whose sound
 * is not there. Each test first plays the opening track, hands an argument to a scene and then
 * looks at the current track, so "opening" at the end means that nothing replaced it.
 */
using Constants;
using Modules.Scene;
using Orbelin.Client;
using Orbelin.Core.Sound;

namespace Game.Tests.Scene;

public sealed class SceneArgumentMusicTests : IDisposable
{
    private readonly TestHost host = new(new() { Audio = new AudioRecorder() });
    private readonly SoundInfo title;
    private readonly SoundInfo opening;

    public SceneArgumentMusicTests()
    {
        TestSounds.Start();
        title = TestSounds.Install("Bgm/bgm_title_i.asset", Tones.Loop(300, 300));
        opening = TestSounds.Install("Bgm/opening.asset", Tones.Loop(500, 300));
        BgmMaster.Fill(Rows.Bgm(7, resourcePath: "Sound/Bgm/7.asset"));
    }

    public void Dispose() => host.Dispose();

    // The table's track 7 is to be downloaded, and nothing has been: asking for it is an error of its own.
    [Theory]
    [InlineData(Sounds.Bgm.bgm_title, 7u, "title")]
    [InlineData(Sounds.Bgm.bgm_title, null, "title")]
    [InlineData(Sounds.Bgm.None, null, "as it was")]
    [InlineData(null, null, "as it was")]
    [InlineData(Sounds.Bgm.None, 7u, "track 7")]
    [InlineData(null, 7u, "track 7")]
    public void The_built_in_music_comes_first_then_the_tables_and_with_neither_the_music_goes_on(
        Sounds.Bgm? bgm, uint? bgmId, string asked)
    {
        // Something must be playing beforehand, or "the music goes on" could not be told from
        // silence.
        host.Await(SoundPlayer.Bgm(opening));
        var scene = new MusicScene();

        void Enter()
        {
            host.Await(scene.SetArgument(new MusicArgument { bgm = bgm, bgmId = bgmId }));
            host.StepSeconds(2);
        }

        if (asked == "track 7")
        {
            // Track 7 cannot be played, so the error about the manifest is the proof that it was
            // asked for. The opening track stays the current one in this case too.
            Assert.Contains(host.ExpectErrors(Enter), entry => entry.Message.Contains("AssetInfoManifest"));
        }
        else
        {
            Enter();
        }

        Assert.Equal(asked == "title" ? title : opening, BgmManager.Instance.CurrentInfo);
    }

    [Fact]
    public void An_argument_of_another_scene_is_not_taken_and_starts_no_music()
    {
        host.Await(SoundPlayer.Bgm(opening));
        var scene = new MusicScene();

        // The argument names the same scene, Home, as MusicArgument does. It is refused for its
        // type, which is not the one the scene is declared with.
        host.Await(scene.SetArgument(new OtherArgument()));
        host.StepSeconds(2);

        Assert.Null(scene.Argument);
        Assert.Equal(opening, BgmManager.Instance.CurrentInfo);
    }

    private sealed class MusicArgument : SceneArgument
    {
        public override Scenes? Identifier => Scenes.Home;
    }

    private sealed class OtherArgument : ISceneArgument<Scenes>
    {
        public Scenes? Identifier => Scenes.Home;

        public Scenes[] PreLoadScenes => [];

        public bool Cache => true;
    }

    private sealed class MusicScene : Orbelin.Client.SceneBase<MusicArgument>
    {
    }
}

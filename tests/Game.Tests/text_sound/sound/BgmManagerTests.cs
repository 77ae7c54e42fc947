/*
 * Tests which music is chosen for a scene and how the tracks that the player switched off are
 * kept. Each test starts with the tutorial finished and tracks 1 to 3 loaded beside the tutorial's
 * 1001. GetPlayRequestBgmId returns the id to play, or null to leave the music alone; its answer
 * depends on the tutorial step, the tracks switched off, and the sound last passed to Set with the
 * time since then.
 */
using Constants;
using Modules.LocalData;
using Modules.Master;
using Modules.Sound;
using Orbelin.Client;
using Orbelin.Client.LocalData;
using Orbelin.Client.Scene.Quest;
using Orbelin.Client.Tutorial;
using Orbelin.Core.Sound;

namespace Game.Tests.TextSound;

public sealed class BgmManagerTests : IDisposable
{
    private readonly TestHost host = new TestHost().WithStorage();
    private readonly BgmManager music = BgmManager.Instance;

    public BgmManagerTests()
    {
        TutorialManager.Instance.SetStep(TutorialStep.Finish);
        LoadTracks(1, 2, 3);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Before_the_first_table_load_no_choice_is_known_and_every_track_may_come()
    {
        // Dropping the instance gives a manager that has not seen the load made in the
        // constructor.
        BgmManager.ReleaseInstance();
        var fresh = BgmManager.Instance;

        Assert.Null(fresh.DisableBgms);
        // The choice varies from call to call. If three tracks are equally likely, 60 draws miss a
        // given one with a chance of (2/3)^60, below one in ten billion.
        var choices = Enumerable.Range(0, 60).Select(_ => fresh.GetPlayRequestBgmId(force: false));
        Assert.Equal<uint?>([1, 2, 3], choices.Distinct().Order());
    }

    [Fact]
    public void The_choice_is_among_the_tracks_left_on_or_the_first_when_none_is()
    {
        music.SetDisableBgms([1]);
        var choices = Enumerable.Range(0, 60).Select(_ => music.GetPlayRequestBgmId(force: false));
        Assert.Equal<uint?>([2, 3], choices.Distinct().Order());

        music.SetDisableBgms([1, 2, 3]);
        Assert.Equal(1u, music.GetPlayRequestBgmId(force: false));

        // The tutorial step goes before the player's choices: 1001 comes although tracks 1 to 3
        // are still off.
        TutorialManager.Instance.SetStep(TutorialStep.Start);
        Assert.Equal(1001u, music.GetPlayRequestBgmId(force: false));
    }

    [Fact]
    public void A_playing_track_of_the_table_is_left_alone_for_five_minutes()
    {
        var playing = new LoopSoundElement(SoundType.Bgm, Tones.Loop(300, 300), 0);
        playing.Play();
        music.Set(new SoundInfo("Sound/Bgm/2.asset"), playing);
        Assert.Equal((true, false), (music.IsPlaying(2), music.IsPlaying(3)));

        // The guard holds at 299 seconds and is gone at 300; forcing gets an id even while it
        // holds.
        host.Clock.Advance(TimeSpan.FromSeconds(299));
        Assert.Null(music.GetPlayRequestBgmId(force: false));
        Assert.Null(new QuestSceneArgument().bgmId);
        Assert.NotNull(music.GetPlayRequestBgmId(force: true));
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.NotNull(music.GetPlayRequestBgmId(force: false));
        Assert.NotNull(new QuestSceneArgument().bgmId);

        // Stop must come last: the loop sets the same element again for each way, and a stopped
        // one would not bring the guard back.
        Action[] waysToLiftTheGuard =
        [
            music.ClearChangeTime,
            () => music.Set(new SoundInfo("Bgm/2.asset", external: false), playing),
            playing.Stop,
        ];
        Assert.All(waysToLiftTheGuard, lift =>
        {
            music.Set(new SoundInfo("Bgm/2.asset", external: true), playing);
            Assert.Null(music.GetPlayRequestBgmId(force: false));
            lift();
            Assert.NotNull(music.GetPlayRequestBgmId(force: false));
        });
    }

    // A row that names no file must not keep the music from being chosen for every scene.
    [Fact]
    public void A_track_of_the_table_without_a_file_is_passed_over()
    {
        // Row 5 comes first, so a search in table order meets the missing path before it reaches
        // track 2.
        BgmMaster.Fill(
            Rows.Bgm(5, resourcePath: null), Rows.Bgm(2, resourcePath: "Bgm/2.asset"));
        var playing = new LoopSoundElement(SoundType.Bgm, Tones.Loop(300, 300), 0);
        playing.Play();
        music.Set(new SoundInfo("Bgm/2.asset", external: true), playing);

        Assert.Equal((2u, false), (music.FindBgmId(music.CurrentInfo), music.IsPlaying(5)));
        Assert.Null(new QuestSceneArgument().bgmId);
    }

    [Fact]
    public void The_players_choices_are_saved_and_outlast_a_new_table_whose_new_tracks_start_on()
    {
        music.SetDisableBgms([2]);
        host.Step();
        LocalDataManager.Load<PlayData>();

        // This table lacks 1 and 3 and adds 4. The saved list keeps its old entries in their order
        // and gains 4 as switched on.
        LoadTracks(2, 4);
        host.Step();

        Assert.Equal([2u], music.DisableBgms);
        Assert.Equal(
            [(1001, true), (1, true), (2, false), (3, true), (4, true)],
            LocalDataManager.Load<PlayData>().BgmStatus.Select(entry => ((int)entry.bgmId, entry.status)));
    }

    /// <summary>
    /// Runs a master load after filling the table, because the manager brings its choices up to
    /// date on a load.
    /// </summary>
    private void LoadTracks(params uint[] selectable)
    {
        BgmMaster.Fill(
        [
            Rows.Bgm(1001, resourcePath: "Sound/Bgm/tutorial.asset"),
            .. selectable.Select(id => Rows.Bgm(id, resourcePath: $"Bgm/{id}.asset", selection: true)),
        ]);

        // The table has no file to be loaded from.
        MasterManager.Instance.Remove(BgmMaster.Instance);
        Assert.True(host.Await(MasterManager.Instance.LoadMaster(CancellationToken.None)));
    }
}

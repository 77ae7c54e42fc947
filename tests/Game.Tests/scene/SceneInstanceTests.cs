/*
 * Checks how a scene record switches the root objects of its scene off and on. The record notes
 * the roots at its creation, so each test object is put into its state either before or after that
 * moment, and the order of the lines matters.
 */
using Modules.Scene;

namespace Game.Tests.Scene;

public sealed class SceneInstanceTests : HostedTests
{
    private enum Stage
    {
        Only,
    }

    [Fact]
    public void A_record_switches_only_the_roots_that_were_on_when_it_was_made_and_are_still_its_scene_s()
    {
        var (plain, off, ignored, moved, gone) =
            (new EngineObject("Plain"), new EngineObject("Off"), new EngineObject("Ignored"),
                new EngineObject("Moved"), new EngineObject("Gone"));
        // Off before the record is made, so it must stay off when the record is enabled later.
        off.SetActive(false);
        ignored.AddComponent(new IgnoreControl { Type = IgnoreControl.IgnoreType.ActiveControl });
        var record = new SceneInstance<Stage>(Stage.Only, null, SceneLoader.ActiveScene);
        var other = new EngineObject("Other");
        moved.SetParent(other);
        gone.DestroyImmediate();

        Assert.True(record.Disable());
        // In the order plain, off, ignored, moved: only plain was switched. The ignored root is
        // exempt, and the moved one is no longer a root.
        Assert.Equal((false, false, true, true), States());

        // Once off, a second call touches nothing, not even a root that other code switched on meanwhile.
        plain.SetActive(true);
        // Switched off by hand, so that Enable can be seen to leave this root alone as Disable
        // did.
        ignored.SetActive(false);
        Assert.True(record.Disable());
        Assert.True(plain.ActiveSelf);

        plain.SetActive(false);
        Assert.True(record.Enable());
        Assert.Equal((true, false, false, true), States());
        Assert.True(record.IsEnable);

        (bool, bool, bool, bool) States() => (plain.ActiveSelf, off.ActiveSelf, ignored.ActiveSelf, moved.ActiveSelf);
    }

    [Fact]
    public void A_record_without_a_scene_switches_neither_way()
    {
        var record = new SceneInstance<Stage>(Stage.Only, null, scene: null);

        // Both calls report that they did nothing, and the record still counts as enabled after
        // the refused Disable.
        Assert.Equal((false, false, true), (record.Disable(), record.Enable(), record.IsEnable));
    }
}

/*
 * Checks when component hooks run as objects are shown, hidden, moved, cloned and destroyed. A
 * Probe records its hooks in order, and its Woke callback lets a test act in the middle of waking.
 * Tests usually build the tree inactive, so that nothing wakes before the set-up is complete, then
 * activate it and step the inherited Host. The recorded calls are compared as a whole, so a hook
 * that is missing, extra or early fails.
 */
namespace Engine.Tests.Objects;

public sealed class LifecycleTests : HostedTests
{
    [Fact]
    public void Hooks_follow_the_hierarchy_and_destruction_waits_for_the_end_of_the_frame()
    {
        var parent = new EngineObject().Inactive();
        var probe = new Probe();
        parent.Containing(new EngineObject().Inactive().With(probe));
        // Active itself, but still under an inactive parent, so no hook may run yet.
        probe.Owner.SetActive(true);
        Assert.Empty(probe.Calls);

        parent.SetActive(true);
        Host.Step();
        probe.Enabled = false;
        // The probe is disabled here, so hiding and showing its parent must add no calls.
        parent.SetActive(false);
        parent.SetActive(true);
        probe.Enabled = true;
        parent.Destroy();
        // Destroy only marks the object: it still gets one update in the coming frame before
        // disable and destroy.
        Assert.True(probe.IsAlive());
        Host.Step(2);

        Assert.Equal(
            ["wake", "enable", "start", "update", "disable", "enable", "update", "disable", "destroy"], probe.Calls);
        Assert.Null(probe.OrNull());
        Assert.Empty(SceneLoader.ActiveScene.Roots);
    }

    [Fact]
    public void A_component_that_hides_its_object_on_waking_is_never_enabled()
    {
        var probe = new Probe();
        // Runs inside the wake hook, before enabling would follow. As the probe was never enabled,
        // no disable is recorded either.
        probe.Woke = () => probe.Owner.SetActive(false);

        probe.EnsureObject();
        Host.Step();

        Assert.Equal(["wake"], probe.Calls);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_others_still_run()
    {
        var second = new Probe();
        var owner = new EngineObject().Inactive().With(new Probe { Woke = () => throw new IOException("x") }, second);

        var errors = Host.ExpectErrors(() => owner.SetActive(true));

        Assert.IsType<IOException>(Assert.Single(errors).Exception);
        // The first probe throws while waking, yet its neighbour on the same object must still be
        // enabled.
        Assert.True(second.IsActiveAndEnabled);
    }

    [Fact]
    public void A_lifetime_ends_with_destruction_and_not_with_hiding_even_without_waking()
    {
        var subject = new Subject<int>();
        var seen = new List<int>();
        var probe = new EngineObject().Inactive().AddComponent<Probe>();
        subject.Subscribe(seen.Add).AddTo(probe);

        subject.OnNext(1);
        // The probe never woke, so it gets no destroy hook, but the subscription tied to it must
        // still end.
        probe.Owner.DestroyImmediate();
        subject.OnNext(2);
        // Tying a subscription to a destroyed component ends it at once, so 3 is not seen.
        subject.Subscribe(seen.Add).AddTo(probe);
        subject.OnNext(3);

        Assert.Equal([1], seen);
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void A_template_wakes_whole_under_its_parent_and_a_clone_is_built_afresh()
    {
        var parent = new EngineObject("parent");
        var seen = new List<string>();
        var inner = new Template<Probe>("inner", probe =>
        {
            // Set while the template is being built, before waking. The full path shows that the
            // whole tree already hung under its parent when the probe woke.
            probe.Woke = () => seen.Add(probe.Owner.Path);
            return probe;
        });
        var outer = new Template("outer", () => new EngineObject().Containing(inner.Create()));

        var first = outer.Instantiate(parent).At(5, 6);
        // The clone runs the builders again, hence a second wake and a different child, but takes
        // over the position set on the first.
        var copy = first.Clone(parent);

        Assert.Equal(["parent/outer/inner", "parent/outer/inner"], seen);
        Assert.NotSame(first.Children[0], copy.Children[0]);
        Assert.Equal(new Vector2(5, 6), copy.Transform.AnchoredPosition);
    }

    [Fact]
    public void The_sibling_index_is_clamped_and_no_object_becomes_its_own_ancestor()
    {
        var parent = new EngineObject().Containing(new EngineObject("a"), new EngineObject("b"), new EngineObject("c"));

        // 99 is clamped to the end, giving b, c, a. Then c, now at index 1, goes to the front, as
        // -3 is clamped to 0.
        parent.Children[0].SiblingIndex = 99;
        parent.Children[1].SiblingIndex = -3;

        Assert.Equal(["c", "b", "a"], parent.Children.Select(child => child.Name));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent.Children[0]));
    }
}

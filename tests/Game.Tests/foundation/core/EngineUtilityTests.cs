using Extensions;

namespace Game.Tests.Foundation;

public sealed class EngineUtilityTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_safely_deleted_object_hides_at_once_and_is_harmless_afterwards()
    {
        var target = new EngineObject();

        EngineUtility.SafeDelete(target);
        Assert.False(target.ActiveSelf || EngineUtility.IsNull(target));
        host.Step();
        EngineUtility.SetActive(target, true);

        Assert.True(EngineUtility.IsNull(target));
        Assert.Null(EngineUtility.AddComponent<Mark>(target));
    }

    [Fact]
    public void The_search_puts_kept_objects_first_and_finds_those_only_while_active()
    {
        var inScene = new Mark().Inactive();
        var kept = new Mark();
        kept.EnsureObject().KeepAcrossLoads();
        new Mark().Inactive().Owner.KeepAcrossLoads();

        Assert.Equal([kept, inScene], EngineUtility.FindObjectsOfType<Mark>());
    }

    [Theory]
    [InlineData(8, 1, true)]
    [InlineData(-6, 5, false)]
    [InlineData(10, 4, false)]
    public void Boxes_hit_when_they_overlap_whatever_their_sizes(float x, float width, bool hit)
    {
        var box = new EngineObject().Pivoted(Anchor.BottomLeft).Sized(10, 10);

        Assert.Equal(hit, box.Transform.IsHit(new Rect(x, 0, width, 10)));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_typed_copy_is_shown_as_asked_only_when_it_carries_the_component(bool hasMark, bool activeSelf)
    {
        var parent = new EngineObject();
        var source = new Template("Row", () => hasMark ? new Mark() : new EngineObject());

        var mark = new TemplateRef(source, parent).Instantiate<Mark>(active: false);

        Assert.Equal(hasMark, mark != null);
        Assert.Equal("Row (Clone)", Assert.Single(parent.Children).Name);
        Assert.Equal(activeSelf, Assert.Single(parent.Children).ActiveSelf);
    }

    private sealed class Mark : Component;
}

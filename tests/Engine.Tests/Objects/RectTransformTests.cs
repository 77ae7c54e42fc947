/*
 * Checks that a rectangle's size, local position, offsets and world corners agree after its parent
 * changes. Trees are built with the fluent helpers and read back through the transform, with no
 * frame stepped.
 */
namespace Engine.Tests.Objects;

public sealed class RectTransformTests : HostedTests
{
    [Fact]
    public void The_views_of_an_inactive_rectangle_agree_after_its_parent_grows()
    {
        // The insets are left 10, top 20, right 30 and bottom 40.
        var child = new EngineObject().Pivoted(Anchor.TopLeft).Stretched(10, 20, 30, 40);
        var parent = new EngineObject().Inactive().Sized(200, 100).Containing(child);
        // Read before the parent grows, so a result kept from the old size would show up below.
        _ = child.Transform.Position;

        parent.Sized(400, 300).Scaled(2).At(1000, 0);

        var corners = new Vector2[4];
        child.Transform.GetWorldCorners(corners);
        Assert.Equal(new Vector2(360, 240), child.Transform.Size);
        Assert.Equal(new Vector2(-190, 130), child.Transform.LocalPosition);
        // In world space the left edge is 1000 - 2 * 190 = 620 and the top 2 * 130 = 260. The
        // corners run from bottom left through top left to bottom right.
        Assert.Equal([new(620, -220), new(620, 260), new(1340, 260), new(1340, -220)], corners);

        // Moving by (-10, 20) must shift both offsets equally: (10, 40) becomes (0, 60).
        child.Transform.LocalPosition = new Vector2(-200, 150);
        Assert.Equal(new Vector2(0, 60), child.Transform.OffsetMin);
        Assert.Equal(new Vector2(-40, 0), child.Transform.OffsetMax);
    }

    [Fact]
    public void A_new_parent_can_leave_the_world_placement_as_it_was()
    {
        var child = new EngineObject().Stretched(5);
        new EngineObject().Sized(60, 40).At(100, 50).Rotated(90).Containing(child);
        var before = child.Transform.WorldBounds;

        child.SetParent(new EngineObject().Scaled(2).At(-30, 0), worldPositionStays: true);

        var after = child.Transform.WorldBounds;
        // The new parent differs in place, rotation and scale, so a small tolerance absorbs
        // rounding.
        Assert.True(Vector2.Distance(before.Min, after.Min) + Vector2.Distance(before.Max, after.Max) < 0.01f);
    }
}

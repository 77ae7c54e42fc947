/*
 * Checks the helpers for engine objects: deleting, searching, hit tests, bounding boxes, copying
 * from templates, hierarchy paths, sprite lists, and the conversion and deep copying of plain
 * values. Most tests build a small object tree, call one helper and compare the tree or the
 * returned value. Several depend on destruction being completed by a frame step, and on null or
 * dead arguments giving an empty answer instead of an exception.
 */
using Extensions;

namespace Game.Tests.Foundation;

public sealed class EngineUtilityTests : HostedTests
{
    [Fact]
    public void A_safely_deleted_object_hides_at_once_and_is_harmless_afterwards()
    {
        var target = new EngineObject();

        EngineUtility.SafeDelete(target);
        // Before the step the object is hidden but not yet null; destruction follows within the
        // frame.
        Assert.False(target.ActiveSelf || EngineUtility.IsNull(target));
        Host.Step();
        // Must do nothing on a destroyed object, and likewise AddComponent below has to give null.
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

        // The kept object leads although it was made second. The inactive one in the scene is
        // found, while the object both kept and inactive is missing.
        Assert.Equal([kept, inScene], EngineUtility.FindObjectsOfType<Mark>());
        Assert.Same(kept, EngineUtility.FindObjectOfInterface<Mark>(root: null));
        // Given null, this search finds nothing, whereas the interface search above still finds
        // the kept object with a null root.
        Assert.Null(EngineUtility.FindObjectOfType<Mark>(null));
    }

    /// <summary>
    /// The box spans 0 to 10. A strip from 8 to 9 lies inside and hits, one from -6 to -1 ends
    /// short of it, and one that starts at 10 merely touches the edge, which is no hit.
    /// </summary>
    [Theory]
    [InlineData(8, 1, true)]
    [InlineData(-6, 5, false)]
    [InlineData(10, 4, false)]
    public void Boxes_hit_when_they_overlap_whatever_their_sizes(float x, float width, bool hit)
    {
        var box = new EngineObject().Pivoted(Anchor.BottomLeft).Sized(10, 10);

        Assert.Equal(hit, box.Transform.IsHit(new Rect(x, 0, width, 10)));
    }

    /// <summary>
    /// A match on the whole name wins outright, so Big_Icon_Sword is left out of the first case
    /// although it contains the text. Otherwise each word must occur, in any order and with extra
    /// spaces ignored; no text lists the whole atlas.
    /// </summary>
    [Theory]
    [InlineData("ICON_SWORD", "Icon_Sword")]
    [InlineData("sword  ICON", "Icon_Sword|Big_Icon_Sword|Sword_Icon")]
    [InlineData("", "Icon_Sword|Big_Icon_Sword|Sword_Icon|Shield")]
    [InlineData(null, "Icon_Sword|Big_Icon_Sword|Sword_Icon|Shield")]
    [InlineData("axe", "")]
    public void Sprites_are_listed_by_their_whole_name_else_by_every_word_in_any_case(string? match, string listed)
    {
        var atlas = new SpriteAtlas(
            new[] { "Icon_Sword", "Big_Icon_Sword", "Sword_Icon", "Shield" }
                .Select(name => new Sprite(Texture.White) { Name = name }));

        // Dropping empty entries turns an expected "" into an empty list, not a list of one blank
        // name.
        Assert.Equal(listed.Split('|', StringSplitOptions.RemoveEmptyEntries), atlas.GetListOfSprites(match));
    }

    [Fact]
    public void The_box_around_a_rectangle_is_taken_in_its_own_space_and_holds_hidden_children_too()
    {
        var panel = new EngineObject().Sized(10, 20).Rotated(90);
        new EngineObject().Sized(4, 4).At(10, 0).Inactive().Owner.SetParent(panel);

        // In the panel's own space the box runs from (-5, -10) to (12, 10), as the child at 10
        // reaches 2 further. The quarter turn takes (x, y) to (-y, x), so these corners land on
        // (10, -5) and (-10, 12), which is why the width is negative.
        var box = panel.Transform.CalculateRelativeWorldRect();

        // Centred on (0, 3.5), with the turned size (-20, 17).
        Assert.Equal(new Rect(10, -5, -20, 17), box with
        {
            X = MathF.Round(box.X, 3),
            Y = MathF.Round(box.Y, 3),
            Width = MathF.Round(box.Width, 3),
            Height = MathF.Round(box.Height, 3),
        });
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_typed_copy_is_shown_as_asked_only_when_it_carries_the_component(bool hasMark, bool activeSelf)
    {
        var parent = new EngineObject();
        var source = new Template("Row", () => hasMark ? new Mark() : new EngineObject());

        // Without the component the result is null, but the copy is still made, stays under the
        // parent and remains active: the request to hide it has no effect.
        var mark = new TemplateRef(source, parent).Instantiate<Mark>(active: false);

        Assert.Equal(hasMark, mark != null);
        Assert.Equal("Row (Clone)", Assert.Single(parent.Children).Name);
        Assert.Equal(activeSelf, Assert.Single(parent.Children).ActiveSelf);
    }

    [Fact]
    public void Copies_by_the_count_each_bear_the_templates_name_once()
    {
        var parent = new EngineObject();

        var copies = new TemplateRef(new Template("Row", () => new Mark()), parent).Instantiate(count: 3);

        Assert.Equal(["Row (Clone)", "Row (Clone)", "Row (Clone)"], copies?.Select(copy => copy.Name));
        Assert.Equal(copies, parent.Children);
        // A count of nought gives an empty sequence, not null.
        Assert.Empty(EngineUtility.Instantiate(parent, new Template("Row", () => new Mark()), count: 0));
    }

    [Fact]
    public void A_log_line_shows_the_fields_of_a_tuple_key()
    {
        // A value tuple holds its items in fields, so a serializer that reads properties alone
        // would write an empty object.
        Assert.Equal("""{"Item1":3,"Item2":"ash"}""", (3, "ash").ToJson());
    }

    [Fact]
    public void A_live_object_is_cloned_from_its_template_and_one_without_a_template_gives_none()
    {
        var parent = new EngineObject();
        var row = new Template("Row", () => new Mark()).Instantiate(parent);
        // The rename shows that a copy takes the live object's name; the template's own would give
        // Row (Clone).
        row.Name = "First";

        var copy = EngineUtility.Instantiate<Mark>(parent, row.GetComponent<Mark>());

        Assert.Equal("First (Clone)", copy?.Owner.Name);
        Assert.Equal(
            ["First (Clone)", "First (Clone)"],
            EngineUtility.Instantiate<Mark>(parent, row, count: 2).Select(mark => mark?.Owner.Name));
        // An object built by hand has no template to copy from: a single copy is null, and a
        // counted one is empty.
        Assert.Null(EngineUtility.Instantiate(parent, new EngineObject()));
        Assert.Empty(EngineUtility.Instantiate(parent, new EngineObject(), count: 2));
    }

    [Fact]
    public void A_child_path_names_what_lies_between_and_is_empty_without_a_target()
    {
        var target = new EngineObject("target");
        var root = new EngineObject("root").Containing(new EngineObject("a").Containing(new EngineObject("b")));
        target.SetParent(root.Children[0].Children[0]);

        // Both ends are left out of the path. With a null root it starts at the topmost ancestor
        // instead, which is then named.
        Assert.Equal("a/b", EngineUtility.GetChildHierarchyPath(root, target));
        Assert.Equal("root/a/b", EngineUtility.GetChildHierarchyPath(null, target));
        Assert.Equal("", EngineUtility.GetChildHierarchyPath(root, null));
    }

    [Fact]
    public void A_deep_copy_keeps_private_state_and_shares_nothing()
    {
        var original = new Purse { Coins = [1, 2] };
        original.Hide(5);

        var copy = original.DeepCopy();
        // Changed after the copy is taken, so a shared list would show the 3 in both.
        original.Coins.Add(3);

        Assert.Equal(5, copy.Secret);
        Assert.Equal([1, 2], copy.Coins);
    }

    /// <summary>
    /// Names must match exactly in case and spacing, text holding a number is not read as one, and
    /// 1.5 is not rounded. Refused values give the default, here None, so the result cannot tell a
    /// refusal from a real None.
    /// </summary>
    [Theory]
    [InlineData("Second", Tide.Second)]
    [InlineData(1, Tide.Second)]
    [InlineData("1", Tide.None)]
    [InlineData(" Second", Tide.None)]
    [InlineData("second", Tide.None)]
    [InlineData(1.5f, Tide.None)]
    public void A_value_becomes_an_enumeration_by_its_name_or_its_number_and_anything_else_by_the_default(
        object value,
        Tide expected) => Assert.Equal(expected, value.ToEnum<Tide>());

    /// <summary>
    /// The order matters: None has to be 0, the default that refused values give, and Second has to
    /// be 1 for the numeric case.
    /// </summary>
    public enum Tide
    {
        None,
        Second,
    }

    private sealed class Mark : Component;

    // The secret comes in by a method alone, so only a copy of the private field brings it over.
    public sealed class Purse
    {
        private int secret;

        public List<int> Coins { get; set; } = [];

        public int Secret => secret;

        public void Hide(int amount) => secret = amount;
    }
}

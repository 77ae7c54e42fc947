/*
 * Sizes and places children along the line's direction and across it. ArrangeChildren fills the
 * shared sizes list for the requested axis, in step with the collected members, and hands over to
 * ArrangeAlong or ArrangeAcross, which read it by index and so depend on that fill. Measure
 * reports the line's own needs from the same SizeOf answers, without touching the list.
 */
namespace Engine;

/// <summary>
/// Children in one line. Each gets its preferred size; room left over goes to the flexible ones, and when room is
/// short those shrink first, and then all, towards their minimum.
/// </summary>
public abstract class LineLayout : LayoutGroup
{
    private readonly Axis direction;
    private readonly List<LayoutSize> sizes = [];

    private protected LineLayout(Axis direction, Vector2 alignment)
        : base(alignment) => this.direction = direction;

    public float Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Off, the children keep the widths that they have.</summary>
    public bool ControlWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = true;

    public bool ControlHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = true;

    /// <summary>Treats as flexible every child that does not say whether it is.</summary>
    public bool ExpandWidth
    {
        get;
        set => SetLayout(ref field, value);
    }

    public bool ExpandHeight
    {
        get;
        set => SetLayout(ref field, value);
    }

    public override LayoutSize Measure(Axis axis)
    {
        var members = CollectMembers();
        // The share stays at -1 unless some child has a positive one, so a line of rigid children
        // leaves the question open for its own parent.
        var (min, preferred, flexible) = (0f, 0f, -1f);
        foreach (var member in members)
        {
            var size = SizeOf(member, axis);
            // Children add up along the line, but across it the largest decides: preferred heights
            // of 20 and 30 make a row 30 high, before padding.
            min = axis == direction ? min + size.Min : Math.Max(min, size.Min);
            preferred = axis == direction ? preferred + size.Preferred : Math.Max(preferred, size.Preferred);
            flexible = size.Flexible > 0 ? Math.Max(flexible, size.Flexible) : flexible;
        }

        var around = Padding.Size.On(axis) + (axis == direction ? Gaps(members.Count) : 0);
        return new LayoutSize(min + around, preferred + around, flexible);
    }

    internal override bool ControlsSize(Axis axis) => axis == Axis.Horizontal ? ControlWidth : ControlHeight;

    internal override void ArrangeChildren(Axis axis)
    {
        var members = CollectMembers();
        var unstated = (axis == Axis.Horizontal ? ExpandWidth : ExpandHeight) ? 1 : 0;
        sizes.Clear();
        foreach (var member in members)
        {
            var size = SizeOf(member, axis);
            // Only a negative share is replaced. A child that states 0 stays rigid even when
            // expansion is on, and so does one whose size is not controlled here.
            sizes.Add(size.Flexible < 0 ? size with { Flexible = unstated } : size);
        }

        if (axis == direction)
        {
            ArrangeAlong(members);
        }
        else
        {
            ArrangeAcross(members, axis);
        }
    }

    private float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    private LayoutSize SizeOf(RectTransform member, Axis axis)
    {
        if (ControlsSize(axis))
        {
            return Layout.Measure(member, axis);
        }

        var own = member.Owner.GetComponent<ContentSizeFitter>()?.SizeOn(axis) ?? member.Size.On(axis);
        // Equal minimum and preferred sizes with a share of 0 leave nothing to grow or squeeze, so
        // the child keeps this size.
        return new LayoutSize(own, own, 0);
    }

    private void ArrangeAcross(List<RectTransform> members, Axis axis)
    {
        var room = InnerSize(axis);
        for (var i = 0; i < members.Count; i++)
        {
            // The minimum wins over the room, so a child with a minimum of 120 overflows a room of
            // 100.
            var size = Math.Max(sizes[i].Min, sizes[i].Flexible > 0 ? room : Math.Min(room, sizes[i].Preferred));
            Place(members[i], axis, StartOf(axis, size), size);
        }
    }

    private void ArrangeAlong(List<RectTransform> members)
    {
        var (wanted, shares, flexibleGive, rigidGive) = (Gaps(members.Count), 0f, 0f, 0f);
        foreach (var (min, preferred, flexible) in sizes)
        {
            wanted += preferred;
            shares += flexible;
            flexibleGive += flexible > 0 ? preferred - min : 0;
            rigidGive += flexible > 0 ? 0 : preferred - min;
        }

        // Negative spare is a shortage. With room 100 and no gaps, a flexible child of 80 (minimum
        // 50) and a rigid one of 60 (minimum 40) lack 40: the flexible one gives all its 30, the
        // rigid one half of its 20, and both end at 50.
        var spare = InnerSize(direction) - wanted;
        var growth = spare > 0 && shares > 0 ? spare / shares : 0;
        var flexibleSqueeze = Fraction(-spare, flexibleGive);
        var rigidSqueeze = Fraction(-spare - flexibleGive, rigidGive);
        // The length really used, gaps included, which can differ from the room when nothing can
        // grow or the minimums do not fit; alignment needs it before the first child is placed.
        var length = wanted + growth * shares - flexibleSqueeze * flexibleGive - rigidSqueeze * rigidGive;
        var start = StartOf(direction, length);
        for (var i = 0; i < members.Count; i++)
        {
            var (min, preferred, flexible) = sizes[i];
            var squeeze = flexible > 0 ? flexibleSqueeze : rigidSqueeze;
            var size = preferred + growth * flexible - (preferred - min) * squeeze;
            Place(members[i], direction, start, size);
            start += size + Spacing;
        }
    }

    /// <summary>
    /// A group with nothing to give yields 0 instead of a division by zero, and surplus room,
    /// passed as a negative part, clamps to 0.
    /// </summary>
    private static float Fraction(float part, float whole) => whole > 0 ? Math.Clamp(part / whole, 0, 1) : 0;
}

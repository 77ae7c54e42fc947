using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>Items that are drawn together.</summary>
internal sealed class PaintBatch
{
    private readonly List<PaintItem> items = [];
    private SKRect bounds;

    public PaintState State { get; set; }

    public ReadOnlySpan<PaintItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>What the items cover, each counted by its whole rectangle.</summary>
    public double Area
    {
        get
        {
            var area = 0.0;
            foreach (ref readonly var item in Items)
            {
                area += (double)item.Bounds.Width * item.Bounds.Height;
            }

            return area;
        }
    }

    public void Add(in PaintItem item)
    {
        bounds = items.Count == 0 ? item.Bounds : SKRect.Union(bounds, item.Bounds);
        items.Add(item);
    }

    /// <summary>
    /// Adds the item if it can be drawn with this batch. A clip that cuts nothing is as good as none, so an unclipped
    /// item within the batch's clip joins it, and a clipped one joins an unclipped batch that lies within its clip.
    /// </summary>
    public bool TryAdd(in PaintItem item, in PaintState state)
    {
        var fits = State == state
            || (State.Clip is { } clip && state.Clip is null && State with { Clip = null } == state
                && clip.Contains(item.Bounds));
        if (!fits && state.Clip is { } cut && State.Clip is null && state with { Clip = null } == State
            && cut.Contains(bounds))
        {
            (State, fits) = (state, true);
        }

        if (fits)
        {
            Add(item);
        }

        return fits;
    }

    public bool Overlaps(SKRect area)
    {
        if (bounds.IntersectsWith(area))
        {
            foreach (ref readonly var item in Items)
            {
                if (item.Bounds.IntersectsWith(area))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Drops the items that lie wholly within the area, which something opaque covers.</summary>
    public void RemoveWithin(SKRect area)
    {
        if (!bounds.IntersectsWith(area))
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (!area.Contains(items[i].Bounds))
            {
                items[kept++] = items[i];
            }
        }

        if (kept < items.Count)
        {
            items.RemoveRange(kept, items.Count - kept);
            bounds = SKRect.Empty;
            foreach (ref readonly var item in Items)
            {
                bounds = bounds.IsEmpty ? item.Bounds : SKRect.Union(bounds, item.Bounds);
            }
        }
    }

    public void Clear()
    {
        items.Clear();
        State = default;
    }
}

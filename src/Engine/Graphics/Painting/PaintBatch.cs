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

    public void Add(in PaintItem item)
    {
        bounds = items.Count == 0 ? item.Bounds : SKRect.Union(bounds, item.Bounds);
        items.Add(item);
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

    public void Clear()
    {
        items.Clear();
        State = default;
    }
}

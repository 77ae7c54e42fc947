/*
 * Gathers the canvas draw list afresh for each cast and tests the entries against the point. A
 * group is skipped as a whole if it takes no hits or its camera does not show the point. The rest
 * must pass the geometry test, then the hit filters beside the graphic.
 */
namespace Engine;

/// <summary>Finds the graphics under a point of the screen.</summary>
internal sealed class HitTester
{
    private readonly DrawList list = new();
    private readonly List<Graphic> hits = [];

    /// <summary>From front to back, in a list that the next call reuses.</summary>
    public List<Graphic> Cast(Vector2 screenPoint)
    {
        hits.Clear();
        list.Collect();
        foreach (var group in list.Groups)
        {
            var camera = group.Camera;
            // Without a camera, screen pixels serve as world coordinates; a camera that renders to
            // a texture is never hit.
            var isInView = camera is null || (camera.TargetTexture is null && camera.PixelRect.Contains(screenPoint));
            if (!group.TakesHits || !isInView)
            {
                continue;
            }

            var world = camera?.ScreenToWorld(screenPoint) ?? screenPoint;
            foreach (var entry in group.Entries)
            {
                if (Covers(entry, world) && PassesFilters(entry.Graphic, screenPoint, camera))
                {
                    hits.Add(entry.Graphic);
                }
            }
        }

        // Entries were gathered in drawing order, so the last one drawn is in front.
        hits.Reverse();
        return hits;
    }

    /// <summary>
    /// Tests in the rectangle's own space, so rotation and scale count; a transform squashed to
    /// zero scale has no inverse and is missed.
    /// </summary>
    private static bool Covers(DrawEntry entry, Vector2 world) =>
        entry is { TakesHits: true, Graphic: { RaycastTarget: true, Transform: { Rect.IsEmpty: false } transform } }
        && (entry.Clip?.Contains(world) ?? true)
        && Matrix3x2.Invert(transform.LocalToWorld, out var toLocal)
        && transform.Rect.Contains(Vector2.Transform(world, toLocal));

    private static bool PassesFilters(Graphic graphic, Vector2 screenPoint, Camera? camera)
    {
        var components = graphic.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IHitFilter filter and Component { Enabled: true })
            {
                // A filter may rely on what was worked out while the mesh was built.
                _ = graphic.Mesh;
                if (!filter.IsHit(screenPoint, camera))
                {
                    return false;
                }
            }
        }

        return true;
    }
}

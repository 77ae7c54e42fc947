using Extensions;

namespace Modules.OffScreenRendering;

public sealed class Collider2DRayCast : RenderTextureRaycaster
{
    private Subject<EngineObject[]>? onRaycastHit;

    /// <summary>The objects whose colliders a click has hit; a miss sends nothing.</summary>
    public Observable<EngineObject[]> OnRaycastHitAsObservable() => onRaycastHit ??= new();

    protected override void Raycast(Vector2 ray)
    {
        var hits = EngineUtility.FindObjectsOfType<Collider2D>().Where(collider => collider.Covers(ray)).ToArray();
        if (hits.Length > 0)
        {
            onRaycastHit?.OnNext(Array.ConvertAll(hits, hit => hit.Owner));
        }
    }
}

namespace Engine;

/// <summary>On a graphic, or on a component beside it: narrows down where in its rectangle it can be hit.</summary>
public interface IHitFilter
{
    bool IsHit(Vector2 screenPoint, Camera? camera);
}

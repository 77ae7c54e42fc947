/*
 * Adds this object's own offset to a base order and writes the sum to the renderer beside it. The
 * base comes either from the player calling Apply or from Set, which looks up the player above.
 */
namespace Modules.Particle;

/// <summary>Keeps the renderer on its object at an offset from the sorting order of the player above it.</summary>
public sealed class ParticlePlayerSortingOrder(int sortingOrder) : Component
{
    private ParticleRenderer? particleSystemRenderer;
    private bool rendererLookedUp;

    public int SortingOrder { get; private set; } = sortingOrder;

    public void Set(int sortingOrder)
    {
        SortingOrder = sortingOrder;
        if (FindParentParticlePlayer() is { } player)
        {
            Apply(player.SortingOrder);
        }
    }

    public void Apply(int baseSortingOrder)
    {
        // The look-up runs once even if it finds nothing, so a renderer added later is not
        // noticed.
        if (!rendererLookedUp)
        {
            particleSystemRenderer = GetComponent<ParticleRenderer>();
            rendererLookedUp = true;
        }

        if (particleSystemRenderer.IsAlive())
        {
            particleSystemRenderer.SortingOrder = baseSortingOrder + SortingOrder;
        }
    }

    public ParticlePlayer? FindParentParticlePlayer() => GetComponentInParent<ParticlePlayer>();
}

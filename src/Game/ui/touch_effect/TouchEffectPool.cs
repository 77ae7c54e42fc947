using Extensions;
using Modules.Particle;

namespace Modules.TouchEffect;

/// <summary>
/// The players of one kind of effect. Each comes back by itself when its play has ended; with
/// <paramref name="skipsDestroyed"/>, only while it still exists, and a destroyed one is not handed out. The players
/// come back for as long as <paramref name="lifetime"/> lives.
/// </summary>
internal sealed class TouchEffectPool(
    Template<ParticlePlayer> template,
    EngineObject root,
    int layer,
    bool skipsDestroyed,
    Entity lifetime)
{
    private readonly Queue<ParticlePlayer> idle = new();

    public bool SkipsDestroyed => skipsDestroyed;

    /// <summary>A finished player, destroyed or not, or a new one.</summary>
    public ParticlePlayer Take()
    {
        if (idle.TryDequeue(out var used))
        {
            return used;
        }

        var player = EngineUtility.Instantiate(root, template);
        EngineUtility.SetLayer(layer, player, setChildLayer: true);
        player.EndActionType = EndActionType.Deactivate;
        player.OnEndAsObservable()
            .Where(ended => !skipsDestroyed || !ended.IsDestroyed)
            .Subscribe(idle.Enqueue)
            .AddTo(lifetime);
        return player;
    }
}

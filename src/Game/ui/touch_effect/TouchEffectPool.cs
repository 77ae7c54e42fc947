using Extensions;
using Modules.Particle;

namespace Modules.TouchEffect;

/// <summary>The players of one kind of effect. Each comes back by itself when its play has ended.</summary>
internal sealed class TouchEffectPool(Template template, EngineObject root, int layer)
{
    private readonly Queue<ParticlePlayer> idle = new();

    public EngineObject Root => root;

    /// <summary>A finished player, destroyed or not, or a new one.</summary>
    public ParticlePlayer Take()
    {
        if (idle.TryDequeue(out var used))
        {
            return used;
        }

        var player = EngineUtility.Instantiate<ParticlePlayer>(root, template)
            ?? throw new InvalidOperationException($"The template {template.Name} has no particle player.");
        EngineUtility.SetLayer(layer, player, setChildLayer: true);
        player.EndActionType = EndActionType.Deactivate;
        player.OnEndAsObservable().Subscribe(idle.Enqueue).AddTo(root);
        return player;
    }
}

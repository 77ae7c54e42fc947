using Constants;

namespace Orbelin.Client;

/// <summary>Tells a piece of the header or footer which scene is showing.</summary>
internal sealed class CurrentSceneLook(Action<Scenes?> show) : Component
{
    private Scenes? shown;

    protected override void OnLateUpdate()
    {
        var current = SceneManager.Instance?.Current?.Identifier;
        if (current != shown)
        {
            show(shown = current);
        }
    }
}

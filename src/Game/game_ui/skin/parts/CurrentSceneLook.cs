using Constants;
using Extensions;
using Modules.TextData;

namespace Orbelin.Client;

/// <summary>Tells a piece of the header or footer which scene is showing, again whenever the texts change.</summary>
internal sealed class CurrentSceneLook(Action<Scenes?> show) : Component
{
    private Scenes? shown;
    private bool stale = true;

    protected override void OnWake() =>
        TextData.Instance.OnUpdateContentsAsObservable().Subscribe(_ => stale = true).AddTo(this);

    protected override void OnLateUpdate()
    {
        var current = SceneManager.Instance?.Current?.Identifier;
        if (stale || current != shown)
        {
            stale = false;
            show(shown = current);
        }
    }
}

using Modules.View;

namespace Modules.Scene;

public abstract partial class SceneManagerBase<TInstance, TScenes>
{
    /// <summary>Oldest first; the last entry is the current scene's.</summary>
    private List<ISceneArgument<TScenes>> history = null!;

    public void TransitionBack()
    {
        if (TransitionTarget is null && history is [.., var earlier, _])
        {
            // The very entry goes, and not the first that equals it.
            history.RemoveAt(history.FindIndex(entry => ReferenceEquals(entry, earlier)));
            Start(token => TransitionCore(earlier, LoadSceneMode.Additive, true, registerHistory: false, token));
        }
    }

    /// <summary>Runs the latest transition again; in the first scene, a transition to that scene.</summary>
    public void Reload()
    {
        if ((currentSceneArgument ?? history.LastOrDefault()) is { } argument)
        {
            Transition(argument);
        }
    }

    public void ClearTransitionHistory()
    {
        // An empty history stays empty: an entry for no scene would become a back step's target.
        if (history is [.., var last])
        {
            history.Clear();
            history.Add(last);
        }
    }

    public ISceneArgument<TScenes>[] GetArgumentHistory() => [.. history];

    public TViewModel? GetViewModel<TViewModel>()
        where TViewModel : ViewModel =>
        loadedScenes.Keys.Select(GetViewModel<TViewModel>).FirstOrDefault(found => found != null);

    public TViewModel? GetViewModel<TViewModel>(TScenes scene)
        where TViewModel : ViewModel => (GetSceneInstance(scene)?.Instance as IViewRoot)?.GetViewModel() as TViewModel;
}

using Modules.View;

namespace Orbelin.Client;

/// <summary>A scene whose views share a view model.</summary>
public abstract class SceneBase<TArgument, TViewModel> : SceneBase<TArgument>, IViewRoot
    where TArgument : SceneArgument
    where TViewModel : ViewModel, new()
{
    protected readonly TViewModel viewModel = new();

    public virtual ViewModel GetViewModel() => viewModel;
}

namespace Modules.View;

public abstract class ViewBase<TViewModel> : Component, IView<TViewModel>
    where TViewModel : ViewModel
{
    /// <summary>Looked up on first use, so the view must be under its root by then.</summary>
    public TViewModel ViewModel =>
        this.GetViewModel() ?? throw new InvalidOperationException($"{this} is under another kind of view model.");
}

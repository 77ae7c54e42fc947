namespace Modules.View;

public abstract class ViewBase<TViewModel> : Component, IView<TViewModel>
    where TViewModel : ViewModel
{
    /// <summary>
    /// Looked up on first use, so the view must be under its root by then. Under a root whose view model is of another
    /// class it is null: the screens' views are all placed under roots of their own class and rely on that.
    /// </summary>
    public TViewModel ViewModel => this.GetViewModel()!;
}

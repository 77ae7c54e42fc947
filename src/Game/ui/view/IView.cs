namespace Modules.View;

/// <summary>Marks a component that finds its view model at the nearest <see cref="IViewRoot"/>.</summary>
public interface IView<TViewModel>
    where TViewModel : ViewModel;

namespace Modules.View;

/// <summary>A scene or a window that offers a view model to the views on and below its object.</summary>
public interface IViewRoot
{
    ViewModel GetViewModel();
}

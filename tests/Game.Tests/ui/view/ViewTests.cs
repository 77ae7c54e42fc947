/*
 * Covers how a view finds its view model through the roots above it, how long it keeps the one
 * found, and what it does once destroyed. Tests place views under a root component that hands out
 * a model, then move, destroy or refresh them and ask again. A lookup can give a model, null, an
 * error or a cancellation, and the tests pin down which case leads to which.
 */
using Extensions;
using Modules.InputControl;
using Modules.View;

namespace Game.Tests.UI.View;

public sealed class ViewTests : HostedTests
{
    [Fact]
    public void A_view_takes_its_nearest_root_and_finds_none_under_a_root_of_another_class()
    {
        // Two nested roots with models of different classes: the view inside the window meets its
        // own kind first, the one outside meets the scene's.
        var (scene, window) = (new Root(new SceneModel()), new Root(new WindowModel()));
        var sceneObject = new EngineObject("Scene").With(scene);
        var windowObject = new EngineObject("Window").With(window);
        windowObject.SetParent(sceneObject);
        var (inWindow, inScene) = (new WindowView(), new WindowView());
        new EngineObject("Inside").With(inWindow).SetParent(windowObject);
        var outside = new EngineObject("Outside").With(inScene);
        outside.SetParent(sceneObject);

        Assert.Same(window.Model, inWindow.ViewModel);
        // The nearest root has a model of another class, which gives null and not an error.
        Assert.Null(inScene.ViewModel);

        // The earlier null was not kept: after the move the view searches again and finds the
        // window's model.
        outside.SetParent(windowObject);
        Assert.Same(window.Model, inScene.ViewModel);
    }

    [Fact]
    public void A_view_under_no_root_is_an_error()
    {
        var view = new WindowView();
        _ = new EngineObject("Alone").With(view);

        // No root at all is treated as a mistake in the hierarchy, unlike a root whose model has
        // the wrong class.
        var error = Assert.Throws<InvalidOperationException>(() => view.ViewModel);

        Assert.Equal("IViewRoot interface not found in ancestors hierarchy.", error.Message);
    }

    [Fact]
    public void A_view_destroyed_with_its_root_ends_the_flow_that_asks_rather_than_raising_the_error()
    {
        var root = new EngineObject("Window").With(new Root(new WindowModel()));
        var view = new WindowView();
        new EngineObject("Inside").With(view).SetParent(root);
        using var loading = new BlockInput();
        // Runs as far as its first wait, so it is the resumed half that asks a view already
        // destroyed.
        Resume().Forget();

        root.DestroyImmediate();
        // Two frames let the flow resume and end before the lock is checked.
        Host.Step(2);

        // An error in the log would have lifted every lock, and the screen being left would take touches.
        Assert.True(BlockInputManager.Instance.IsBlocking);
        Assert.Throws<OperationCanceledException>(() => view.ViewModel);

        async Task Resume()
        {
            await Frame.Next();
            _ = view.ViewModel.IsDisposed;
        }
    }

    [Fact]
    public void A_destroyed_view_loses_its_entry_at_a_pruning_and_lets_go_of_its_view_model()
    {
        var root = new EngineObject("Window").With(new Root(new WindowModel()));
        var (gone, staying) = (new WindowView(), new WindowView());
        new EngineObject("Gone").With(gone).SetParent(root);
        new EngineObject("Staying").With(staying).SetParent(root);
        // The view must have found its model while alive, or there would be no entry for the
        // pruning to remove.
        Assert.NotNull(gone.ViewModel);
        gone.Owner.DestroyImmediate();

        // Lookups by a live view prune at most once in each stretch of the interval.
        for (var frame = 0; frame <= 2 * ViewExtensions.CacheRefreshFrameInterval; frame++)
        {
            Host.Step();
            Assert.NotNull(staying.ViewModel);
        }

        // With the entry gone the destroyed view has to search again, and that ends in a
        // cancellation instead of returning the old model.
        Assert.Throws<OperationCanceledException>(() => gone.ViewModel);
    }

    [Fact]
    public void A_view_keeps_the_view_model_that_it_found_even_disposed_until_it_is_told_to_look_again()
    {
        var root = new Root(new WindowModel());
        var view = new WindowView();
        new EngineObject("Inside").With(view).SetParent(new EngineObject("Window").With(root));
        var first = view.ViewModel;
        first.Dispose();
        // The root now offers another model, so a view that searched at each access would return
        // this one.
        root.Model = new WindowModel();

        Assert.Same(first, view.ViewModel);

        // Forgets the model found before, so the next access searches the ancestors again.
        view.RefreshViewModel();
        Assert.Same(root.Model, view.ViewModel);
    }

    private sealed class SceneModel : ViewModel;

    private sealed class WindowModel : ViewModel;

    /// <summary>
    /// Accepts a WindowModel, so a SceneModel from the nearest root does not satisfy it.
    /// </summary>
    private sealed class WindowView : ViewBase<WindowModel>;

    /// <summary>
    /// Hands out whatever model it holds at the moment of asking; the setter lets a test swap it
    /// under a living view.
    /// </summary>
    private sealed class Root(ViewModel model) : Component, IViewRoot
    {
        public ViewModel Model { get; set; } = model;

        public ViewModel GetViewModel() => Model;
    }
}

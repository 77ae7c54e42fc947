using Constants;
using Extensions;
using Orbelin.Client;
using Orbelin.Client.Model;

namespace Orbelin.Core;

/// <summary>Answers maintenance, a new version and new content by a return to the title and a dialog there.</summary>
public sealed class AppStatusManager : Singleton<AppStatusManager>
{
    private bool execute;
    private bool initialized;

    private AppStatusManager()
    {
    }

    private static bool IsExempt => SystemModel.Instance.DeveloperMode || SystemModel.Instance.IsReviewApp;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        Follow(model => model.OnMaintenanceStatusChangedAsObservable(), OnMaintenanceStatusChanged);
        Follow(model => model.OnAppVersionChangedAsObservable(), OnAppVersionChanged);
        Follow(model => model.OnRootHashChangedAsObservable(), OnRootHashChanged);
        initialized = true;
    }

    // Every forced return to the title replaces the model, and its streams with it.
    private void Follow(Func<SystemModel, Observable<Unit>> stream, Func<Task> handler) =>
        Observable.EveryValueChanged(this, _ => SystemModel.Instance)
            .Select(stream)
            .Switch()
            .Subscribe(_ => handler().Forget())
            .AddTo(Disposable);

    // The end of maintenance is a change too, but no reason to turn the player away.
    private Task OnMaintenanceStatusChanged() =>
        IsExempt || !SystemModel.Instance.IsMaintenance ? Task.CompletedTask : ReturnToTitle(MaintenanceDialog.Open);

    private Task OnAppVersionChanged() => IsExempt ? Task.CompletedTask : ReturnToTitle(AppVersionDialog.Open);

    private Task OnRootHashChanged() => ReturnToTitle(RootHashDialog.Open);

    private async Task ReturnToTitle(Func<Task> openDialog)
    {
        if (execute)
        {
            return;
        }

        execute = true;
        var scenes = SceneManager.Instance;
        SystemModel.Instance.ForceTransitionToTitle();
        await Frame.Until(() => !scenes.IsTransition);
        await Frame.Until(() => scenes.Current!.Identifier == Scenes.Title);
        await openDialog();
        execute = false;
    }
}

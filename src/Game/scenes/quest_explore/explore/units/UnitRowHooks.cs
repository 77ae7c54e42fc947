using Extensions;
using Modules.ReactiveExtension;
using Orbelin.Battle;

namespace Orbelin.Client.Scene.Explore;

/// <summary>What both rows of units hear from the battle, for as long as the row lives.</summary>
internal static class UnitRowHooks
{
    /// <summary>Sets the row up with each floor, and refreshes it after each action and each executed task.</summary>
    public static void Follow(Component row, Func<AsyncHandler, Task> setup, Action update) =>
        Follow(row, setup, update, listen: () => { });

    /// <param name="listen">The row's own subscriptions, made after that to actions and before that to the set-up.
    /// </param>
    public static void Follow(Component row, Func<AsyncHandler, Task> setup, Action update, Action listen)
    {
        var manager = BattleManager.Instance;
        BattleUnitEvent.Instance.OnAfterActionAsObservable().Subscribe(_ => update()).AddTo(row);
        listen();
        manager.GetController<BattleSetupController>()!.OnSetupAsObservable()
            .Subscribe(handler => setup(handler).Forget(row))
            .AddTo(row);
        manager.GetController<BattleMainController>()!.OnTaskExecuteAsObservable()
            .Subscribe(_ => update())
            .AddTo(row);
    }
}

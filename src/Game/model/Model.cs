using Constants;
using Extensions;
using Orbelin.Client.LocalData;
using Orbelin.Client.Notifications;

namespace Orbelin.Client.Model;

/// <summary>
/// A part of the player's state. A return to the title replaces the instance, so fetch it each time it is needed.
/// </summary>
public abstract class Model<T> : Singleton<T>
    where T : Model<T>
{
    // The model's own; its subscriptions are bound to the model itself.
    private readonly LifetimeDisposable disposable;

    protected Model()
    {
        disposable = new LifetimeDisposable();
    }

    public bool Initialized { get; private set; }

    public void Initialize()
    {
        if (Initialized)
        {
            return;
        }

        InitializeModel();
        Initialized = true;
    }

    protected override void OnCreate() => Initialize();

    protected override void OnRefresh()
    {
        Dispose();
        Release();
        CreateInstance();
    }

    protected virtual void InitializeModel()
    {
    }

    /// <summary>Runs the hook each time the save record has been read, in the order of the priorities.</summary>
    protected void AddLoadHook(SaveDataLoadPriority priority, Action<SaveData> hook)
    {
        var manager = SaveDataManager.Instance;
        manager.OnLoadAsObservable().Subscribe(_ => manager.AddLoadAction(hook, priority)).AddTo(Disposable);
    }

    /// <summary>Runs the hook each time the save record is about to be written.</summary>
    protected void AddSaveHook(Action<SaveData> hook) =>
        SaveDataManager.Instance.OnSaveAsObservable().Subscribe(hook).AddTo(Disposable);

    /// <summary>Runs the hook each time the game goes into the background and reminders are scheduled.</summary>
    protected void AddNotifyHook(Action hook) =>
        LocalPushNotification.Instance.OnNotifyRegisterAsObservable().Subscribe(_ => hook()).AddTo(Disposable);

    protected void EverySecond(Action action) =>
        Observable.Interval(TimeSpan.FromSeconds(1), Time.Unscaled).Subscribe(_ => action()).AddTo(Disposable);
}

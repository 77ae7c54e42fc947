/*
 * Keeps the crystal and gold balances, and ties the action points into loading, saving,
 * notifications and the end of each frame. Balance changes go through Store, which writes the
 * field and saves at once; Add and Consume reach that field by reference through Balance. Consume
 * asks EnsureHeld first, so a failed spend leaves the balance as it was.
 */
using Constants;
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Model;

/// <summary>Crystals, gold, and the action points that refill over time.</summary>
public sealed partial class UserResourceModel : SavedModel<UserResourceModel>
{
    private ulong crystal;
    private ulong gold;

    private UserResourceModel()
        : base(SaveDataLoadPriority.Resource)
    {
    }

    public ulong Crystal
    {
        get => crystal;
        set => Store(ref crystal, value);
    }

    public ulong Gold
    {
        get => gold;
        set => Store(ref gold, value);
    }

    public void Add(ContentType contentType, uint amount)
    {
        ref var balance = ref Balance(contentType);
        Store(ref balance, balance + amount);
    }

    /// <summary>Spending more than is held takes nothing and starts the error return to the title.</summary>
    public void Consume(ContentType contentType, uint amount)
    {
        // Checked before subtracting because the balances are unsigned: taking 80 from 50 would
        // wrap round to a huge number.
        if (EnsureHeld(contentType, amount))
        {
            ref var balance = ref Balance(contentType);
            Store(ref balance, balance - amount);
        }
    }

    /// <summary>Starts the error return to the title unless the amount is held.</summary>
    internal bool EnsureHeld(ContentType contentType, uint amount)
    {
        if (Balance(contentType) >= amount)
        {
            return true;
        }

        // Balance has already thrown for other content types, so whatever is not crystals here is
        // gold.
        SystemModel.ErrorTransitionToTitle(
            contentType == ContentType.Crystal ? ErrorCode.ConsumeCrystal : ErrorCode.ConsumeGold, message: null);
        return false;
    }

    protected override void InitializeModel()
    {
        base.InitializeModel();
        Frame.Every(FramePhase.EndOfFrame, RecoverActionPoint).AddTo(Disposable);
        AddNotifyHook(NotifyRegister);
        UserBonusBoostModel.Instance.OnUpdateAsObservable()
            .Subscribe(_ => ReBuildActionPointRecovery())
            .AddTo(Disposable);
    }

    protected override void OnLoadSaveData(SaveData saveData)
    {
        // Sets the fields directly, since the property setters would start a save in the middle of
        // the load.
        crystal = saveData.Resource.Crystal;
        gold = saveData.Resource.Gold;
        SetupActionPointRecovery(saveData.Resource);
    }

    protected override void OnSaveSaveData(SaveData saveData)
    {
        saveData.Resource.Crystal = crystal;
        saveData.Resource.Gold = gold;
        SaveActionPointRecovery(saveData.Resource);
    }

    private static void Store(ref ulong balance, ulong value)
    {
        balance = value;
        SaveDataManager.Save();
    }

    private ref ulong Balance(ContentType contentType)
    {
        if (contentType is not (ContentType.Crystal or ContentType.Gold))
        {
            throw new InvalidOperationException($"ContentType not support. {contentType}");
        }

        // Returns the field itself and not a copy, so that Store changes the model's own balance.
        return ref contentType == ContentType.Crystal ? ref crystal : ref gold;
    }
}

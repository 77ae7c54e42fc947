/*
 * Copies the user's resources from the shared model into three counters. Initialize sets up a
 * watcher for each of four values, checked in every Update phase, and a change in any of them
 * rewrites all the texts through Apply. OnEnable calls Apply too, so the bar is current whenever
 * it appears.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Model;

namespace Orbelin.Client.Feature;

/// <summary>The bar of crystals, gold and action points. It keeps itself up to date.</summary>
public sealed class HeaderView : Component
{
    public static readonly Template<HeaderView> Template = new(header => Skin.Header(
        Skin.Counter(Glyph.ActionPoint, header.actionPointText = Skin.Number()),
        Skin.Counter(Glyph.Gold, header.goldText = Skin.Number()),
        Skin.Counter(Glyph.Crystal, header.crystalText = Skin.Number())));

    private UIText actionPointText = null!;
    private UIText goldText = null!;
    private UIText crystalText = null!;
    private bool initialized;

    private static UserResourceModel Resources => UserResourceModel.Instance;

    public void Initialize()
    {
        // A repeated call would double the watchers and the unlock subscription.
        if (initialized)
        {
            return;
        }

        Watch(held => held.Crystal);
        Watch(held => held.Gold);
        Watch(held => held.ActionPoint);
        // The maximum is watched as well, because it is part of the action point text.
        Watch(held => held.MaxActionPoint);
        GuildStaffModel.Instance.OnUnlockAsObservable().Subscribe(_ => OnStaffUnlock()).AddTo(this);
        initialized = true;
    }

    public void Apply()
    {
        crystalText.text = NumberCulture.Grouped(Resources.Crystal);
        goldText.text = NumberCulture.Grouped(Resources.Gold);
        UpdateActionPoint();
        ForceUpdateLayout();
    }

    public void UpdateActionPoint()
    {
        actionPointText.text =
            TextData.Format(TextData.Common.RateFormat, Resources.ActionPoint, Resources.MaxActionPoint);
        // New text can change a counter's width, so the layout is rebuilt at once.
        ForceUpdateLayout();
    }

    public void ForceUpdateLayout() => Transform.ForceRebuildLayoutGroup();

    protected override void OnWake() => Initialize();

    protected override void OnEnable() => Apply();

    /// <summary>
    /// Values that change in the same frame each run Apply, which only writes the current values
    /// again.
    /// </summary>
    private void Watch(Func<UserResourceModel, ulong> value) =>
        Observable
            .EveryValueChanged(Resources, value, Frame.Provider(FramePhase.Update))
            .Subscribe(_ => Apply())
            .AddTo(this);

    // A staff member's ability may raise the maximum.
    private void OnStaffUnlock()
    {
        // The maximum is recomputed first, so that Apply shows the new one at once and need not
        // wait for the watcher.
        Resources.UpdateMaxActionPoint();
        Apply();
    }
}

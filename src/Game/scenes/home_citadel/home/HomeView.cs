/*
 * Runs the guild hall. Initialize binds the buttons and subscribes to the clock, the tips and the
 * models; Prepare then brings the contents up to date for an entry. The subscriptions go through
 * WhileShown, which drops what happens while the view is inactive, so Prepare refreshes badges,
 * tip and boost icons itself. Initialize has no guard against a second call, which would subscribe
 * everything again.
 */
using System.Globalization;
using Extensions;
using Modules.View;
using Orbelin.Client.Feature;
using Orbelin.Client.Feature.AdSense;
using Orbelin.Client.Feature.Badge;
using Orbelin.Client.Feature.BonusBoost;
using Orbelin.Client.Feature.GiftBox;
using Orbelin.Client.Feature.Mission;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Home;

/// <summary>The guild hall: a member on show, the clock, a tip, and the ways to the side features.</summary>
public sealed partial class HomeView : ViewBase<HomeViewModel>
{
    private const float TipsFadeSeconds = 0.5f;

    private UIButton menuButton = null!;
    private UIButton adSenseButton = null!;
    private UIButton missionButton = null!;
    private UIButton giftButton = null!;
    private BadgeView missionBadge = null!;
    private BadgeView giftBadge = null!;
    private UIText tipsText = null!;
    private UIText timeText = null!;
    private BonusBoostIconController bonusBoostIconController = null!;
    private EngineObject hall = null!;
    private EngineObject tips = null!;
    private IllustrationFullScreenView illustrationFullScreenView = null!;
    /// <summary>
    /// The alpha that every tip returns to. It is kept apart from the label, whose own alpha may be
    /// anywhere between 0 and this value when a fade is cut short.
    /// </summary>
    private float originTipsTextAlpha;
    private Tween? tipsTextTween;

    internal FooterView Footer { get; private set; } = null!;

    /// <summary>What may be hidden to clear the stage of a visit that is left without coming back to it.</summary>
    internal IReadOnlyList<EngineObject> StageObjects => [hall, swapIllustrationView.Owner, characterInfoObject, tips];

    public Task Initialize()
    {
        bonusBoostIconController.Initialize();
        illustrationFullScreenView.Initialize();
        WhileShown(Observable.Interval(TimeSpan.FromSeconds(1)), UpdateDisplayTime).AddTo(timeText);
        WhileShown(Observable.Interval(TimeSpan.FromSeconds(30)), () => UpdateTips(immediate: false).Forget(this))
            .AddTo(tipsText);
        BindCharacterControls();
        menuButton.OnClick(OpenMenuWindow);
        adSenseButton.OnClick(OpenAdSenseWindow);
        missionButton.OnClick(OpenMissionWindow);
        giftButton.OnClick(OpenGiftBoxWindow);
        WhileShown(UserMissionModel.Instance.OnAchieveMissionsAsObservable(), UpdateMissionBadge).AddTo(this);
        WhileShown(UserMissionModel.Instance.OnReceiveRewardAsObservable(), UpdateMissionBadge).AddTo(this);
        WhileShown(UserGiftBoxModel.Instance.OnReceiveGiftAsObservable(), UpdateGiftBadge).AddTo(this);
        WhileShown(UserBonusBoostModel.Instance.OnUpdateAsObservable(), bonusBoostIconController.UpdateIcons)
            .AddTo(this);
        // Read before any tip is shown, while the label still has the alpha it was built with.
        originTipsTextAlpha = tipsText.Text.Color.A;
        return swapIllustrationView.Initialize();
    }

    public Task Prepare()
    {
        // Comes first, since the arrows, the neighbours and the first character all depend on the
        // shuffled array.
        ShuffleCharacters();
        // This and the picture are among the StageObjects, so an earlier visit may have left them
        // hidden.
        characterInfoObject.SetActive(true);
        swapIllustrationView.Owner.SetActive(true);
        prevButton.Owner.SetActive(displayUserCharacters.Length > 1);
        nextButton.Owner.SetActive(displayUserCharacters.Length > 1);
        adSenseButton.Owner.SetActive(SystemModel.Instance.IsAdSenseEnable);
        UpdateSwapImage();
        UpdateTips(immediate: true).Forget(this);
        illustrationFullScreenView.Prepare();
        // The task is kept and returned at the end, so that the badges and boost icons need not
        // wait for the picture.
        var character = PrepareFirstCharacter();
        UpdateMissionBadge();
        UpdateGiftBadge();
        bonusBoostIconController.UpdateIcons();
        return character;
    }

    /// <summary>
    /// A count of 0 hides the badge altogether; a count of 3 shows it with that value.
    /// </summary>
    private static void SetBadge(BadgeView badge, int count)
    {
        badge.SetBadgeValue(count);
        badge.Owner.SetActive(count > 0);
    }

    public static Task OpenMenuWindow() => MenuWindow.Template.OpenAndWait();

    public static Task OpenAdSenseWindow() => AdSenseWindow.Template.OpenAndWait();

    public static async Task OpenMissionWindow()
    {
        // Runs before the window is opened, so that it opens on updated missions.
        UserMissionModel.Instance.UpdateMissions();
        await MissionWindow.Template.OpenAndWait();
    }

    public static Task OpenGiftBoxWindow() => GiftBoxWindow.Template.OpenAndWait();

    /// <summary>
    /// Activity is checked as each event arrives, parents included. An event that comes while the
    /// view is hidden is lost, not held back, and its value is ignored: the action reads the
    /// current state from the models.
    /// </summary>
    private IDisposable WhileShown<T>(Observable<T> stream, Action action) =>
        stream.Where(_ => Owner.ActiveInHierarchy).Subscribe(_ => action());

    public void UpdateMissionBadge()
    {
        // The current missions are updated before the count is read from them.
        UserMissionModel.Instance.UpdateCurrentMissions();
        SetBadge(missionBadge, UserMissionModel.Instance.GetBadgeCount());
    }

    public void UpdateGiftBadge() => SetBadge(giftBadge, UserGiftBoxModel.Instance.Gifts.Count);

    /// <summary>
    /// The invariant culture keeps the colon in every language, and HH counts from 00 to 23, so
    /// five past three in the afternoon reads 15:05.
    /// </summary>
    public void UpdateDisplayTime() =>
        timeText.text = SystemModel.Instance.LocalTime.ToString("HH:mm", CultureInfo.InvariantCulture);

    public async Task UpdateTips(bool immediate)
    {
        // Stops a fade that is still running; its callback could otherwise put the older tip back
        // over the new one.
        tipsTextTween?.Kill();
        var tip = TipsModel.Instance.GetTips();
        var label = tipsText.Text;
        // Restores the full alpha along with the text, since the fade just stopped may have left
        // the label partly transparent.
        if (immediate)
        {
            (label.Color, label.Text) = (label.Color.WithAlpha(originTipsTextAlpha), tip);
            return;
        }

        // The text changes at alpha 0, between two fades of 0.5 seconds, so the swap is not seen
        // and the whole change takes one second.
        await (tipsTextTween = new Sequence()
            .Append(label.FadeTo(0, TipsFadeSeconds))
            .AppendCallback(() => label.Text = tip)
            .Append(label.FadeTo(originTipsTextAlpha, TipsFadeSeconds))
            .LinkedTo(this));
    }
}

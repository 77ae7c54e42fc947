/*
 * Fills the detail panel for one piece and keeps it in step with the models. Set is the guarded
 * way in and SetupContents does the full refill; upgrade and evolution events call the latter
 * directly, while a storage update redoes only the upgrade section. Two ids are in play:
 * userEquipmentId is the piece the panel shows, and the view model's selection is the piece the
 * buttons act on. Initialize must run once, after the template has filled the fields and before
 * the buttons are used.
 */
using Extensions;
using Modules.Animation;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.EquipmentStatus;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Forge;

namespace Orbelin.Client.Scene.Equipment;

/// <summary>The selected piece, with the buttons that equip, evolve and upgrade it.</summary>
public sealed partial class EquipmentDetailView : ViewBase<EquipmentViewModel>
{
    internal const string EquipButtonFocusId = "Equipment.EquipButton";

    private ThumbnailView thumbnail = null!;
    private EquipmentStatusView statusView = null!;
    private EquipRoleView equipRoleView = null!;
    private AnimationPlayer upgradeAnimation = null!;
    private AnimationPlayer evolutionAnimation = null!;
    private UIText headerText = null!;
    private EquipmentEffectView effectView = null!;
    private EquipmentRankView rankView = null!;
    private EvolutionGaugeView evolutionGauge = null!;
    private EngineObject evolutionProgressRoot = null!;
    private EngineObject upgradeCostRoot = null!;
    private UIText upgradeCostText = null!;
    private EngineObject noUpgradeRoot = null!;
    private EngineObject maxUpgradeRoot = null!;
    private MaterialStripView materialStrip = null!;
    private ThumbnailView equipedThumbnail = null!;
    private EngineObject[] emptyEquipedObjects = null!;
    private UIButton equipButton = null!;
    private UIButton evolutionButton = null!;
    private UIButton upgradeButton = null!;
    private EquipmentLockView lockView = null!;
    private Template<EquipCharacterSelectWindow> equipSelectWindowTemplate = null!;
    /// <summary>
    /// The piece the panel was last filled with, or null before the first fill and after
    /// Invalidate. Set compares against it to skip needless refills.
    /// </summary>
    private ulong? userEquipmentId;
    private EquipCharacterSelectWindow? equipCharacterSelectWindow;
    /// <summary>
    /// Both subjects are created when first asked for, so the code that raises them uses ?. and
    /// does nothing if nobody has asked.
    /// </summary>
    private Subject<Unit>? onRequestListUpdate;
    private Subject<Unit>? onWearerChange;

    /// <summary>For the tutorial, which tints it.</summary>
    internal UIImage EquipButtonImage { get; private set; } = null!;

    private static UserEquipmentModel Equipments => UserEquipmentModel.Instance;

    /// <summary>
    /// Looked up in the model on each read, so a refill after an upgrade or evolution works from
    /// what the model holds then. Null without an id.
    /// </summary>
    private UserEquipmentData? Shown => userEquipmentId is { } id ? Equipments.GetEquipment(id) : null;

    public Observable<Unit> OnRequestListUpdateAsObservable() => onRequestListUpdate ??= new();

    /// <summary>The shown piece has a new wearer, or none, and the piece that wearer wore may have lost them.</summary>
    public Observable<Unit> OnWearerChangeAsObservable() => onWearerChange ??= new();

    /// <summary>
    /// Call it once for each view: a second call would subscribe again, and one upgrade would then
    /// refill the panel twice. The subscriptions are tied to this view's lifetime.
    /// </summary>
    public Task Initialize()
    {
        statusView.Initialize();
        lockView.Initialize();
        ViewModel.OnUpgradeEquipmentAsObservable().Subscribe(id => OnUpgradeEquipment(id).Forget(this)).AddTo(this);
        Equipments.OnEvolutionEquipmentAsObservable()
            .Subscribe(id => OnEvolutionEquipment(id).Forget(this)).AddTo(this);
        // What the player owns has changed, so the material strip and cost are set again; the rest
        // of the panel does not need it.
        UserStorageModel.Instance.OnUpdateAsObservable().Subscribe(_ => SetupUpgrade().Forget(this)).AddTo(this);
        materialStrip.Initialize(Owner);
        equipButton.OnClick(OnEquipButtonClick);
        evolutionButton.OnClick(OnEvolutionButtonClick);
        upgradeButton.OnClick(OnUpgradeButtonClick);
        return Task.CompletedTask;
    }

    /// <summary>Does nothing for the piece already shown, or while the panel is being filled.</summary>
    public Task Set(ulong uniqueId) =>
        uniqueId == userEquipmentId || ViewModel.IsDetailLoading ? Task.CompletedTask : SetupContents(uniqueId);

    /// <summary>Makes the next <see cref="Set"/> fill the panel, also with the same piece.</summary>
    public void Invalidate() => userEquipmentId = null;

    /// <summary>
    /// The same two conditions make SetupUpgrade show the ribbon or the notice, so for one piece
    /// the button appears just when neither of those does. Change them together.
    /// </summary>
    private static bool CanUpgrade(UserEquipmentData equipment) =>
        !equipment.IsMaxGrade()
        && EquipmentUpgradeMaterialMaster.GetRecordsByEquipmentId(equipment.EquipmentId).Length > 0;

    // A full refill, also for the piece already shown: its grade or stage has moved.
    public Task OnUpgradeEquipment(ulong uniqueId) =>
        uniqueId == userEquipmentId ? SetupContents(uniqueId) : Task.CompletedTask;

    /// <summary>
    /// The model reports evolutions by id, and one of a piece that is not shown leaves the panel
    /// alone.
    /// </summary>
    public Task OnEvolutionEquipment(ulong uniqueId) =>
        uniqueId == userEquipmentId ? SetupContents(uniqueId) : Task.CompletedTask;

    /// <summary>
    /// Fills every section for the piece, without the checks that Set makes. The id is stored first
    /// because Shown, and through it the wearer and upgrade sections, reads it. The piece must
    /// exist in the model.
    /// </summary>
    public async Task SetupContents(ulong uniqueId)
    {
        // Held in a local so that the finally block clears the flag on the same object it was set
        // on, whatever has become of the view during the wait.
        var viewModel = ViewModel;
        userEquipmentId = uniqueId;
        viewModel.IsDetailLoading = true;
        try
        {
            var equipment = Shown!;
            statusView.ReleaseContents();
            headerText.text = equipment.GetName();
            equipRoleView.Set(equipment.EquipmentId);
            statusView.SetContents(equipment);
            // The picture, the wearer's portrait and the material strip load side by side: each
            // task is started without an await, the plain sections are filled meanwhile, and all
            // three are awaited together at the end.
            var picture = thumbnail.SetEquipment(equipment, detail: true);
            rankView.SetRank(equipment.EquipmentId);

            // A flourish that broke off would otherwise stay over the panel.
            upgradeAnimation.Owner.SetActive(false);
            evolutionAnimation.Owner.SetActive(false);
            SetupEvolution(equipment);
            effectView.Set(equipment.GetAbilityText());
            var wearer = SetEquipCharacter();
            var upgrade = SetupUpgrade();
            SetupUpgradeButton();
            SetupEvolutionButton();
            lockView.Set(uniqueId);
            await Task.WhenAll(picture, wearer, upgrade);
        }
        finally
        {
            // Cleared on failure too; a flag left on would make Set turn down each later piece.
            viewModel.IsDetailLoading = false;
        }
    }

    private void SetupEvolution(UserEquipmentData equipment)
    {
        // The gauge wants a total, but the model gives the experience still missing, so the two
        // are added: 30 held and 70 missing show as 30 of 100.
        var missing = equipment.GetRequireEvolutionExp();
        evolutionGauge.Set(equipment.EvolutionExp, equipment.EvolutionExp + missing);
    }

    /// <summary>
    /// Goes by the selection, not by the piece shown. Without a selection the button stays as it
    /// was.
    /// </summary>
    public void SetupUpgradeButton()
    {
        if (ViewModel.SelectionUserEquipmentId is { } id)
        {
            upgradeButton.Owner.SetActive(CanUpgrade(Equipments.GetEquipment(id)!));
        }
    }

    // The evolution button sits in the progress row, so both go together.
    public void SetupEvolutionButton()
    {
        if (ViewModel.SelectionUserEquipmentId is { } id)
        {
            evolutionProgressRoot.SetActive(!Equipments.IsEvolutionMax(id));
        }
    }

    /// <summary>
    /// Needs a shown piece. Without a wearer nothing is awaited, and the slot switches to the empty
    /// icon at once.
    /// </summary>
    public async Task SetEquipCharacter()
    {
        var wearer = Shown!.GetWearer();
        if (wearer != null)
        {
            await equipedThumbnail.SetCharacter(wearer);
        }

        // Shown once its picture is in.
        equipedThumbnail.Owner.SetActive(wearer != null);
        // Also waits for the portrait, so the slot keeps its former look until the new picture can
        // replace it.
        foreach (var empty in emptyEquipedObjects)
        {
            empty.SetActive(wearer is null);
        }
    }

    /// <summary>
    /// Sets cost, ribbon, notice and strip from the shown piece. A piece below the highest grade
    /// with two material records and a cost of 500 gets the cost and a strip of two, with ribbon
    /// and notice hidden. The returned task ends with the strip's loading.
    /// </summary>
    public Task SetupUpgrade()
    {
        // The storage subscription can call this before a piece has been set or after Invalidate.
        if (Shown is not { } equipment)
        {
            return Task.CompletedTask;
        }

        var isMax = equipment.IsMaxGrade();
        var cost = Equipments.GetUpgradeCost(equipment.UniqueId);
        // At the highest grade the list is left empty, which clears the strip beneath the ribbon
        // and also keeps the notice from being considered.
        var materials = isMax ? [] : EquipmentUpgradeMaterialMaster.GetRecordsByEquipmentId(equipment.EquipmentId);
        upgradeCostText.text = NumberCulture.Grouped(cost);
        // An upgrade that costs nothing shows no amount, rather than a zero.
        upgradeCostRoot.SetActive(!isMax && cost != 0);
        maxUpgradeRoot.SetActive(isMax);
        noUpgradeRoot.SetActive(!isMax && materials.Length == 0);
        return materialStrip.Set(
            materials.Select(row => new ContentData(row.ContentType, row.ContentId, row.Amount)),
            hideWhileLoading: true);
    }

    /// <summary>
    /// Handed to the select window as its callback. The portrait is refreshed without waiting, and
    /// listeners are told straight away.
    /// </summary>
    private void OnWearerChange()
    {
        SetEquipCharacter().Forget(this);
        onWearerChange?.OnNext(Unit.Default);
    }

    public async Task OnEquipButtonClick()
    {
        if (ViewModel.SelectionUserEquipmentId is { } id)
        {
            var equipment = Equipments.GetEquipment(id)!;
            var window = equipSelectWindowTemplate.Kept(ref equipCharacterSelectWindow);
            // The window is kept between clicks, so type, piece and callback are set anew each
            // time. A change of wearer comes back through the callback; nothing is read from the
            // window after Wait.
            window.Setup(equipment.GetEquipmentType(), equipment.UniqueId, OnWearerChange);
            await PopupManager.Open(window, isGlobal: false, inputProtect: true);
            await window.Wait();
        }
    }
}

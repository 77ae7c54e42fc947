/*
 * Plays the chest scene that ends a run. SetArtifact has to come before Setup, which picks the
 * chest by the artifact's rarity, and SetGold before Execute, which passes the amount on to the
 * clear window. Execute waits for a tap or the timeout, opens the chest, shows that window and
 * then requests an app review. The waitTap flag links the button to the wait: the click handler
 * lowers it, and WaitScreenTap polls it.
 */
using Constants;
using Extensions;
using Modules.ExternalAssets;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Feature.AppReview;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Explore;

/// <summary>The floor behind the last one: a chest that shakes until a tap, or five seconds, opens it.</summary>
public sealed partial class TreasureView : ViewBase<ExploreViewModel>
{
    public const string BackgroundSpriteLoadPath = "Contents/Background/bg_treasure.png";

    private const float TapWaitSeconds = 5;
    private const float PauseSeconds = 0.15f;

    private UIButton screenButton = null!;
    private UIImage backgroundImage = null!;
    private UIText titleText = null!;
    private EngineObject chestRoot = null!;
    private Template<ChestView> commonChestTemplate = null!;
    private Template<ChestView> rareChestTemplate = null!;
    private Template<ChestView> epicChestTemplate = null!;
    private Template<ChestView> legendaryChestTemplate = null!;
    private Template<ClearTreasureWindow> clearTreasureWindowTemplate = null!;
    private ChestView? chestView;
    private ulong? userArtifactId;
    private uint gold;
    private bool waitTap;
    private Sprite? backgroundSprite;

    internal ChestView? ChestView => chestView;

    /// <summary>
    /// Without this call no tap is noticed, and Execute runs through its full five seconds.
    /// </summary>
    public void Initialize()
    {
        waitTap = true;
        screenButton.OnClick(() => waitTap = false);
    }

    public async Task SetBackground()
    {
        // The sprite is loaded on the first call and reused on later ones.
        backgroundSprite ??= await ExternalAsset.LoadAsset<Sprite>(BackgroundSpriteLoadPath, autoUnload: true);
        backgroundImage.sprite = backgroundSprite;
    }

    public void SetArtifact(ulong? uniqueId) => userArtifactId = uniqueId;

    public void SetGold(uint gold) => this.gold = gold;

    public void Setup()
    {
        // Removes the chest of an earlier call, so that two never stand in the root together.
        EngineUtility.SafeDelete(chestView);
        chestView = null;
        titleText.text = TextData.Get(DungeonMaster.GetRecordByDungeonId(ViewModel.DungeonId).OrThrow().Name);
        // No artifact counts as Common. An id for which no equipment is found gives a null rarity,
        // which falls to the last arm of the switch and leaves the scene without a chest.
        var rarity = userArtifactId is { } uniqueId
            ? UserEquipmentModel.Instance.GetEquipment(uniqueId)?.Rarity
            : Rarity.Common;
        var template = rarity switch
        {
            Rarity.Common => commonChestTemplate,
            Rarity.Rare => rareChestTemplate,
            Rarity.Epic => epicChestTemplate,
            Rarity.Legendary => legendaryChestTemplate,
            _ => null,
        };
        if (template is null)
        {
            return;
        }

        chestView = template.Create(chestRoot);
        chestView.SetClose();
        chestView.Shake(0.3f, 2.5f, 10, 90);
    }

    public async Task Execute()
    {
        // Whichever ends first lets the scene go on. After a timeout the tap wait is still
        // pending, and a late tap merely ends it.
        await Task.WhenAny(WaitScreenTap(), Frame.Delay(TapWaitSeconds, DestroyToken));
        await Frame.Delay(PauseSeconds, DestroyToken);
        // Setup may have left no chest; the clear window still has to follow then.
        if (chestView.IsAlive())
        {
            chestView.SetOpen();
            chestView.Shake();
            SoundPlayer.Se(Sounds.SeIds.explore_open_treasure).Forget();
        }

        await Frame.Delay(PauseSeconds, DestroyToken);
        await OpenClearTreasureWindow(userArtifactId, gold);
        await Frame.Delay(PauseSeconds, DestroyToken);
        await AppReviewManager.Instance!.RequestAppReview();
    }

    public Task Prepare() => Task.CompletedTask;

    /// <summary>Only a tap made while it waits counts.</summary>
    private async Task WaitScreenTap()
    {
        // The handler only ever lowers the flag, so one lowered by an earlier tap would end the
        // wait at its first check.
        waitTap = true;
        await Frame.While(() => waitTap, DestroyToken);
        waitTap = true;
    }

    private Task OpenClearTreasureWindow(ulong? artifactId, uint gold) =>
        clearTreasureWindowTemplate.OpenAndWait(window => window.Setup(artifactId, gold));
}

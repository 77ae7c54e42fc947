/*
 * Handles one artifact per opening. The opener sets the artifact's id, Prepare shows the piece
 * with the stones it would give, and the crystallize button leads to ArtifactCrystallize, which
 * asks once more if the piece is enhanced. The opener reads Result after the window has closed,
 * where null means that nothing was turned. The window can be opened repeatedly, so handlers are
 * attached once while the contents and Result are renewed each time.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Equipment;

/// <summary>Shows what an artifact would be turned into, and turns it.</summary>
public sealed partial class ArtifactCrystallizeWindow : WindowBase
{
    private UIButton crystallizeButton = null!;
    private UIButton closeButton = null!;
    private UIText messageText = null!;
    private UIText stoneText = null!;
    private ThumbnailView artifactThumbnail = null!;
    private ThumbnailView stoneThumbnail = null!;
    /// <summary>The artifact to turn; the list sets it before each opening.</summary>
    internal ulong userEquipmentId;
    private bool initialized;

    /// <summary>What was received during this opening, if anything.</summary>
    public ContentData? Result { get; private set; }

    private static UserEquipmentModel Equipments => UserEquipmentModel.Instance;

    public void Set(ulong userEquipmentId) => this.userEquipmentId = userEquipmentId;

    protected override Task Prepare()
    {
        Initialize();
        // Clears what an earlier opening received; otherwise closing without crystallizing would
        // look like a success.
        Result = null;
        // Expects an id that is still owned, and one for which the model can tell the yield.
        var artifact = Equipments.GetEquipment(userEquipmentId)!;
        var owned = UserContentsManager.Instance.GetNum(ContentType.Material, ItemConstants.RainbowGleamStoneId);
        var amount = Equipments.GetCrystallizeAquireContentData(userEquipmentId)!.Amount;
        messageText.text =
            TextData.Format(TextData.Equipment.CrystallizeConfirmWindow_Message, artifact.GetName(), amount);
        stoneText.text = TextData.Format(TextData.Equipment.CrystallizeConfirmWindow_StoneCountFormat, owned, amount);
        // Neither picture is awaited, so Prepare finishes without them and they appear when ready.
        artifactThumbnail.SetEquipment(artifact, detail: false).Forget(this);
        stoneThumbnail.SetItem(ItemConstants.RainbowGleamStoneId, amount).Forget(this);
        return Task.CompletedTask;
    }

    /// <summary>Warns before an enhanced artifact is turned, and tells whether the player went on.</summary>
    public static Task<bool> OpenArtifactCrystallizeResultDialog() => CommonDialog.Ask(
        TextData.Get(TextData.Common.ConfirmTitle),
        TextData.Get(TextData.Equipment.CrystallizeConfirmWindow_Warning),
        accept: TextData.Get(TextData.Equipment.Crystallize),
        reject: TextData.Get(TextData.Common.No));

    public async Task ArtifactCrystallize()
    {
        // A piece that isn't enhanced skips the question. If the player declines it, the artifact
        // is kept and this window stays open.
        if (!Equipments.IsEnhanced(userEquipmentId) || await OpenArtifactCrystallizeResultDialog())
        {
            // Stored before closing, because the opener looks at Result as soon as its wait ends.
            Result = Equipments.CrystallizeEquipment(userEquipmentId);
            Close(blockInput: true).Forget(this);
        }
    }

    private void Initialize()
    {
        // Prepare runs again on a reused window; attaching the handlers twice would crystallize
        // twice on one click.
        if (initialized)
        {
            return;
        }

        crystallizeButton.OnClick(ArtifactCrystallize);
        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }
}

/*
 * Fills the result window from a piece the player already owns. The caller creates the window,
 * passes the unique id and then opens it; Prepare looks the piece up and hands it to the status,
 * effect and thumbnail views.
 */
using Orbelin.Client.Model;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.EquipmentStatus;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Craft;

/// <summary>Presents a piece that has just been crafted, with the abilities that it rolled.</summary>
public sealed partial class CraftResultWindow : WindowBase
{
    private ThumbnailView thumbnailView = null!;
    private EquipmentStatusView statusView = null!;
    private EquipmentEffectView effectView = null!;
    private UIButton closeButton = null!;
    private ulong userEquipmentId;
    private bool initialized;

    public void SetEquipmentUniqueId(ulong userEquipmentId) => this.userEquipmentId = userEquipmentId;

    protected override Task Prepare()
    {
        Initialize();
        // The id must belong to an owned piece, because the result is used without a null check.
        var equipment = UserEquipmentModel.Instance.GetEquipment(userEquipmentId)!;
        statusView.ReleaseContents();
        statusView.SetContents(equipment);
        effectView.Set(equipment.GetAbilityText());
        return thumbnailView.SetEquipment(equipment, detail: true);
    }

    private void Initialize()
    {
        // Lets Prepare run again on the same window without initializing the status view or wiring
        // the close button a second time.
        if (initialized)
        {
            return;
        }

        statusView.Initialize();
        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }
}

/*
 * Shows a single reward, either an artifact or an amount of gold. Setup stores the artifact's id
 * and the gold, and has to run before the window opens, because Prepare reads them. Prepare looks
 * the artifact up among the user's equipment, and that one result decides the thumbnail, the
 * message and which of the two roots is visible.
 */
using System.Globalization;
using Constants;
using Modules.TextData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Utility;

namespace Orbelin.Client.Scene.Explore;

/// <summary>What the chest held: the artifact with its name, or the gold.</summary>
public sealed partial class ClearTreasureWindow : WindowBase
{
    private UIText messageText = null!;
    private UIText artifactNameText = null!;
    private UIText goldValueText = null!;
    private ThumbnailView thumbnailView = null!;
    private EngineObject artifactRoot = null!;
    private EngineObject goldRoot = null!;
    private UIImage artifactNameBackground = null!;
    private UIButton closeButton = null!;
    private ulong? userArtifactId = 0;
    private uint gold;
    private bool initialized;

    public void Setup(ulong? artifactId, uint gold) => (userArtifactId, this.gold) = (artifactId, gold);

    protected override async Task Prepare()
    {
        if (!initialized)
        {
            closeButton.OnClick(() => Close(blockInput: true));
            initialized = true;
        }

        // A null id and an id that finds no equipment both lead to the gold case: after
        // Setup(null, 500) the window shows 500 beside the gold thumbnail.
        var artifact = userArtifactId is { } id ? UserEquipmentModel.Instance.GetEquipment(id) : null;
        if (artifact != null)
        {
            artifactNameText.text = artifact.GetName();
            await thumbnailView.SetEquipment(artifact, detail: true);
            artifactNameBackground.color = EquipmentUtility.GetRankColor(artifact.EquipmentId);
        }
        else
        {
            goldValueText.text = gold.ToString(CultureInfo.InvariantCulture);
            await thumbnailView.SetItem(ItemConstants.GoldId);
        }

        messageText.text = TextData.Get(artifact != null
            ? TextData.Explore.ClearTreasureWindow_ArtifactMessage
            : TextData.Explore.ClearTreasureWindow_GoldMessage);
        // Both roots are set on each pass, so a window prepared again with other contents does not
        // keep the one it showed before.
        artifactRoot.SetActive(artifact != null);
        goldRoot.SetActive(artifact == null);
    }
}

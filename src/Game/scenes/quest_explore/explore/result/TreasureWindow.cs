/*
 * Shows one owned artifact by name and thumbnail. Setup only stores the id, so it has to run
 * before the window is prepared; Prepare looks the artifact up afresh each time.
 */
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Explore;

/// <summary>An artifact that the run brought back.</summary>
public sealed partial class TreasureWindow : WindowBase
{
    private ThumbnailView thumbnailView = null!;
    private UIText artifactNameText = null!;
    private UIButton closeButton = null!;
    private ulong userArtifactId;
    private bool initialized;

    public void Setup(ulong artifactId) => userArtifactId = artifactId;

    protected override async Task Prepare()
    {
        // Keeps a repeated Prepare from registering the click handler a second time.
        if (!initialized)
        {
            closeButton.OnClick(() => Close(blockInput: true));
            initialized = true;
        }

        var artifact = UserEquipmentModel.Instance.GetEquipment(userArtifactId)!;
        artifactNameText.text = artifact.GetName();
        await thumbnailView.SetEquipment(artifact, detail: true);
    }
}

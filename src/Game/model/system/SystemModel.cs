namespace Orbelin.Client.Model;

/// <summary>What the game knows of the world outside the save, and the ways back to the title.</summary>
public sealed partial class SystemModel : Model<SystemModel>
{
    private SystemModel()
    {
    }

    public bool IsMasterLoaded { get; set; }

    /// <summary>From the title data: the folder of the current master files on the content server.</summary>
    public string? AssetRootHash { get; internal set; }

    public string? MasterRootHash { get; internal set; }

    public void ForceTransitionToTitle()
    {
    }
}

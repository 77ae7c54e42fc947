namespace Orbelin.Client.Model;

/// <summary>What the game knows of the world outside the save, and the ways back to the title.</summary>
public sealed partial class SystemModel : Model<SystemModel>
{
    private SystemModel()
    {
    }

    public bool IsMasterLoaded { get; set; }

    public void ForceTransitionToTitle()
    {
    }
}

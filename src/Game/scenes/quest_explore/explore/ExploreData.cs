using Orbelin.Client.Data;

namespace Orbelin.Client.Scene.Explore;

/// <summary>What a run starts from.</summary>
public sealed class ExploreData
{
    public uint questId;

    /// <summary>The floor to start on. The one after the dungeon's last is the treasure floor.</summary>
    public uint floor;

    /// <summary>The party, in its order.</summary>
    public ulong[] userCharacterIds = null!;

    public FacilityData[] userFacilities = null!;
}

using Extensions;
using Orbelin.Client.Master;

namespace Orbelin.Client.Scene.Explore;

/// <summary>Which floor of the dungeon the run stands on. The one after the last holds the treasure.</summary>
public sealed class ExploreFloorManager : Singleton<ExploreFloorManager>
{
    private ExploreFloorManager()
    {
    }

    /// <summary>From 1.</summary>
    public uint Current { get; private set; }

    /// <summary>Null for an endless dungeon.</summary>
    public uint? FloorNum { get; private set; }

    public bool HasNextFloor => FloorNum is not { } last || Current + 1 <= last;

    public bool IsLastFloor => FloorNum is { } last && Current == last;

    public bool IsTreasureFloor => FloorNum is { } last && Current > last;

    public void SetDungeonId(uint dungeonId)
    {
        FloorNum = DungeonMaster.GetRecordByDungeonId(dungeonId).OrThrow().FloorNum;
        Current = 1;
    }

    public void SetCurrentFloor(uint floor) => Current = floor;

    public void NextFloor() => Current++;
}

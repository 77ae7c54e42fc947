/*
 * Holds the ids of the owned blueprints and copies them to and from the save data, so neither
 * shares its collection with the other.
 */
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Data;

public sealed class UserCraftData
{
    public HashSet<uint> BlueprintIds { get; private init; } = [];

    public static UserCraftData FromSaveData(CraftSaveData data) => new() { BlueprintIds = [.. data.BlueprintIds] };

    public CraftSaveData ToSaveData() => new() { BlueprintIds = [.. BlueprintIds] };
}

/*
 * Lists the ids of craft blueprints, with none in a new save.
 */
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class CraftSaveData
{
    public uint[] BlueprintIds { get; set; } = [];
}

using Orbelin.Battle;

namespace Game.Testing;

/// <summary>How a run went. The player has been given all that it earned.</summary>
public sealed record DungeonReport(ResultType Result, IReadOnlyList<FloorReport> Floors, IReadOnlyList<DropInfo> Drops);

using Cell = (int X, int Y);

namespace Modules.PathFinding;

/// <summary>What a search knows of one cell.</summary>
public struct Node
{
    private static readonly Cell NoGoal = (-1, -1);

    private bool allowDiagonal;
    private double heuristicCost;

    public Cell NodeId { get; private init; }

    public Cell FromNodeId { get; private set; }

    public bool IsLock { get; private set; }

    /// <summary>Whether the cell is a member of the set, open or closed, that holds this record.</summary>
    public bool IsActive { get; private set; }

    public double MoveCost { get; private set; }

    public static Node CreateBlankNode(bool allowDiagonal, Cell position) =>
        CreateNode(allowDiagonal, position, NoGoal);

    public static Node CreateNode(bool allowDiagonal, Cell position, Cell goalPosition)
    {
        var node = new Node { allowDiagonal = allowDiagonal, NodeId = position };
        node.UpdateGoalNodeId(goalPosition);
        return node;
    }

    public void UpdateGoalNodeId(Cell goal)
    {
        var dx = Math.Abs(goal.X - NodeId.X);
        var dy = Math.Abs(goal.Y - NodeId.Y);
        heuristicCost = allowDiagonal ? Math.Max(dx, dy) : dx + dy;
    }

    public readonly double GetScore() => MoveCost + heuristicCost;

    public void Add() => IsActive = true;

    public void Remove() => IsActive = false;

    public void SetMoveCost(double cost) => MoveCost = cost;

    public void SetFromNodeId(Cell nodeId) => FromNodeId = nodeId;

    public void SetIsLock(bool isLock) => IsLock = isLock;

    /// <summary>Forgets the last search. The lock stays.</summary>
    public void Clear()
    {
        Remove();
        MoveCost = 0;
        UpdateGoalNodeId(NoGoal);
    }
}

using Cell = (int X, int Y);

namespace Modules.PathFinding;

/// <summary>Finds routes on a grid with locked cells. One search at a time, spread over frames.</summary>
public sealed class AStar
{
    private const int ExpansionsPerFrame = 1000;
    private const int RouteStepsPerFrame = 100;

    private static readonly Cell[] StraightSteps = [(-1, 0), (0, -1), (1, 0), (0, 1)];
    private static readonly Cell[] AllSteps = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    private int sizeX;
    private int sizeY;
    private bool allowDiagonal;
    private float diagonalMoveCost;

    // One record to a cell, row by row.
    private Node[] nodes = [];
    private Node[] openNodes = [];
    private Node[] closedNodes = [];

    public void Initialize(int sizeX, int sizeY, bool allowDiagonal, float? diagonalMoveCost = null)
    {
        this.sizeX = sizeX;
        this.sizeY = sizeY;
        this.allowDiagonal = allowDiagonal;
        this.diagonalMoveCost = diagonalMoveCost ?? MathF.Sqrt(2);
        nodes = [.. Enumerable.Range(0, sizeX * sizeY)
            .Select(index => Node.CreateBlankNode(allowDiagonal, (index % sizeX, index / sizeX)))];
        openNodes = [.. nodes];
        closedNodes = [.. nodes];
    }

    public void SetLock(Cell lockNodeId, bool isLock) => nodes[IndexOf(lockNodeId)].SetIsLock(isLock);

    /// <summary>
    /// Every subscription searches once. The route leaves out the start and ends with the goal; the stream fails
    /// when there is none.
    /// </summary>
    public Observable<IReadOnlyList<Cell>> SearchRoute(Cell startNodeId, Cell goalNodeId) =>
        Observable.FromAsync(cancelToken => SearchRouteInternal(startNodeId, goalNodeId, cancelToken));

    /// <summary>Whether the step moves, and stays inside the grid.</summary>
    public bool CheckOutOfRange(int dx, int dy, int x, int y) => (dx, dy) != (0, 0) && IsInside((x + dx, y + dy));

    private async ValueTask<IReadOnlyList<Cell>> SearchRouteInternal(
        Cell start, Cell goal, CancellationToken cancelToken)
    {
        if (start == goal)
        {
            return [];
        }

        ResetNode(goal);
        openNodes[IndexOf(start)].SetFromNodeId(start);
        openNodes[IndexOf(start)].Add();

        for (var expansions = 0; ; expansions++)
        {
            var best = GetBestScoreNodeId() ?? throw NoRoute(start, goal);
            OpenAround(best);
            if (best == goal)
            {
                return await WalkBack(start, goal, cancelToken);
            }

            if (expansions % ExpansionsPerFrame == 0)
            {
                await Frame.Next(cancelToken);
            }
        }
    }

    private async Task<IReadOnlyList<Cell>> WalkBack(Cell start, Cell goal, CancellationToken cancelToken)
    {
        var routeList = new List<Cell> { goal };
        while (routeList.Count <= nodes.Length)
        {
            var head = routeList[^1];
            var from = closedNodes[IndexOf(head)].FromNodeId;
            if (from == head)
            {
                throw new InvalidOperationException($"PathFinding same position failed : {head} / {from} / {goal}");
            }

            if (from == start)
            {
                routeList.Reverse();
                return routeList;
            }

            routeList.Add(from);
            if (routeList.Count % RouteStepsPerFrame == 0)
            {
                await Frame.Next(cancelToken);
            }
        }

        throw NoRoute(start, routeList[^1]);
    }

    private void ResetNode(Cell goal)
    {
        foreach (ref var node in nodes.AsSpan())
        {
            node.Clear();
            node.UpdateGoalNodeId(goal);
        }

        nodes.CopyTo(openNodes, 0);
        nodes.CopyTo(closedNodes, 0);
    }

    private Cell? GetBestScoreNodeId() => openNodes.Any(node => node.IsActive)
        ? openNodes.Where(node => node.IsActive).MinBy(node => (node.GetScore(), node.MoveCost)).NodeId
        : null;

    private void OpenAround(Cell best)
    {
        ref var node = ref openNodes[IndexOf(best)];
        foreach (var (dx, dy) in allowDiagonal ? AllSteps : StraightSteps)
        {
            OpenNode(node, dx, dy, dx == 0 || dy == 0 ? 1 : diagonalMoveCost);
        }

        closedNodes[IndexOf(best)] = node;
        node.Remove();
    }

    private void OpenNode(Node from, int dx, int dy, float cost)
    {
        var (x, y) = from.NodeId;
        if (CheckOutOfRange(dx, dy, x, y) && nodes[IndexOf((x + dx, y + dy))] is { IsLock: false } candidate)
        {
            candidate.SetFromNodeId(from.NodeId);
            candidate.SetMoveCost(from.MoveCost + cost);
            UpdateNodeList(candidate);
        }
    }

    /// <summary>Opens the candidate's cell, unless a way to it that is at least as good is known.</summary>
    private void UpdateNodeList(Node candidate)
    {
        var index = IndexOf(candidate.NodeId);
        var known = openNodes[index].IsActive ? openNodes[index] : closedNodes[index];
        if (!known.IsActive || candidate.GetScore() < known.GetScore())
        {
            candidate.Add();
            openNodes[index] = candidate;
            closedNodes[index].Remove();
        }
    }

    private bool IsInside(Cell cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < sizeX && cell.Y < sizeY;

    private int IndexOf(Cell cell) => IsInside(cell)
        ? cell.Y * sizeX + cell.X
        : throw new ArgumentOutOfRangeException(nameof(cell), cell, "The cell lies outside the grid.");

    private static InvalidOperationException NoRoute(Cell start, Cell end) =>
        new($"PathFinding failed : {start} / {end}");
}

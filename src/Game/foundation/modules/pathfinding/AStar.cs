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

    // Rows by columns: a cell's record is [y, x].
    private Node[,] nodes = null!;
    private Node[,] openNodes = null!;
    private Node[,] closedNodes = null!;

    // The route handed out is this list, which the next search empties and fills again.
    private List<Cell> routeList = null!;

    public void Initialize(int sizeX, int sizeY, bool allowDiagonal, float? diagonalMoveCost = null)
    {
        this.sizeX = sizeX;
        this.sizeY = sizeY;
        this.allowDiagonal = allowDiagonal;
        this.diagonalMoveCost = diagonalMoveCost ?? MathF.Sqrt(2);
        routeList = [];
        nodes = CreateGrid();
        openNodes = CreateGrid();
        closedNodes = CreateGrid();
    }

    public void SetLock(Cell lockNodeId, bool isLock) => nodes[lockNodeId.Y, lockNodeId.X].SetIsLock(isLock);

    /// <summary>
    /// Every subscription searches once. The route leaves out the start and ends with the goal; the stream fails
    /// when there is none, or when the search and the walk back along the route take 1000 steps between them.
    /// </summary>
    public Observable<IReadOnlyList<Cell>> SearchRoute(Cell startNodeId, Cell goalNodeId) =>
        Observable.FromAsync(cancelToken => SearchRouteInternal(startNodeId, goalNodeId, cancelToken));

    /// <summary>Whether the one-cell step from a cell of the grid moves, and stays inside the grid.</summary>
    public bool CheckOutOfRange(int dx, int dy, int x, int y) =>
        (dx, dy) != (0, 0) && x + dx >= 0 && y + dy >= 0 && x + dx != sizeX && y + dy != sizeY;

    private async ValueTask<IReadOnlyList<Cell>> SearchRouteInternal(
        Cell start, Cell goal, CancellationToken cancelToken)
    {
        routeList.Clear();
        ResetNode();
        if (start == goal)
        {
            return routeList;
        }

        ForEachNode((ref node) => node.UpdateGoalNodeId(goal));

        ref var startNode = ref openNodes[start.Y, start.X];
        startNode = Node.CreateNode(allowDiagonal, start, goal);
        startNode.SetFromNodeId(start);
        startNode.Add();

        var steps = 0;
        while (true)
        {
            var best = GetBestScoreNodeId() ?? throw NoRoute(start, goal);
            OpenAround(best, goal);
            if (best == goal)
            {
                break;
            }

            if (steps % ExpansionsPerFrame == 0)
            {
                await Frame.Next(cancelToken);
            }

            steps++;
        }

        return await WalkBack(start, goal, steps, cancelToken);
    }

    // The walk counts on from the search's steps, so a long search leaves it few.
    private async Task<IReadOnlyList<Cell>> WalkBack(Cell start, Cell goal, int steps, CancellationToken cancelToken)
    {
        routeList.Add(goal);
        var current = closedNodes[goal.Y, goal.X];
        while (steps++ < ExpansionsPerFrame)
        {
            var head = routeList[0];
            var from = current.FromNodeId;
            if (from == head)
            {
                throw new InvalidOperationException($"PathFinding same position failed : {head} / {from} / {goal}");
            }

            if (from == start)
            {
                return routeList;
            }

            routeList.Insert(0, from);
            current = closedNodes[from.Y, from.X];
            if (steps % RouteStepsPerFrame == 0)
            {
                await Frame.Next(cancelToken);
            }
        }

        throw NoRoute(start, current.FromNodeId);
    }

    private Node[,] CreateGrid()
    {
        var grid = new Node[sizeY, sizeX];
        for (var y = 0; y < sizeY; y++)
        {
            for (var x = 0; x < sizeX; x++)
            {
                grid[y, x] = Node.CreateBlankNode(allowDiagonal, (x, y));
            }
        }

        return grid;
    }

    private void ResetNode() => ForEachNode((ref node) => node.Clear());

    private void ForEachNode(NodeStep step)
    {
        foreach (var grid in (Node[][,])[nodes, openNodes, closedNodes])
        {
            for (var y = 0; y < sizeY; y++)
            {
                for (var x = 0; x < sizeX; x++)
                {
                    step(ref grid[y, x]);
                }
            }
        }
    }

    // Row by row, as the array is laid out.
    private Cell? GetBestScoreNodeId() => openNodes.Cast<Node>().Any(node => node.IsActive)
        ? openNodes.Cast<Node>().Where(node => node.IsActive).MinBy(node => (node.GetScore(), node.MoveCost)).NodeId
        : null;

    private void OpenAround(Cell best, Cell goal)
    {
        ref var node = ref openNodes[best.Y, best.X];
        foreach (var (dx, dy) in allowDiagonal ? AllSteps : StraightSteps)
        {
            OpenNode(node, goal, dx, dy, dx == 0 || dy == 0 ? 1 : diagonalMoveCost);
        }

        ref var closed = ref closedNodes[best.Y, best.X];
        closed = node;
        closed.Add();
        node.Remove();
    }

    private void OpenNode(Node best, Cell goal, int dx, int dy, float cost)
    {
        var (x, y) = best.NodeId;
        if (!CheckOutOfRange(dx, dy, x, y))
        {
            return;
        }

        // The neighbour's record in the lock grid holds the way being offered.
        ref var candidate = ref nodes[y + dy, x + dx];
        if (candidate.IsLock)
        {
            return;
        }

        candidate.SetFromNodeId(best.NodeId);
        candidate.SetMoveCost(best.MoveCost + cost);
        UpdateNodeList(x + dx, y + dy, goal);
    }

    /// <summary>Opens the candidate's cell, unless a way to it that is at least as good is known.</summary>
    private void UpdateNodeList(int x, int y, Cell goal)
    {
        var candidate = nodes[y, x];
        ref var open = ref openNodes[y, x];
        ref var closed = ref closedNodes[y, x];
        if (open.IsActive)
        {
            if (candidate.GetScore() < open.GetScore())
            {
                TakeWay(ref open, candidate);
            }
        }
        else if (closed.IsActive)
        {
            if (closed.GetScore() > candidate.GetScore())
            {
                closed.Remove();
                TakeWay(ref open, candidate);
                open.Add();
            }
        }
        else
        {
            open = Node.CreateNode(allowDiagonal, (x, y), goal);
            TakeWay(ref open, candidate);
            open.Add();
        }
    }

    private static void TakeWay(ref Node node, Node candidate)
    {
        node.SetMoveCost(candidate.MoveCost);
        node.SetFromNodeId(candidate.FromNodeId);
    }

    private static InvalidOperationException NoRoute(Cell start, Cell end) =>
        new($"PathFinding failed : {start} / {end}");

    private delegate void NodeStep(ref Node node);
}

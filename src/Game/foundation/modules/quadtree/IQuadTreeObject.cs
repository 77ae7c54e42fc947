namespace Modules.QuadTree;

public interface IQuadTreeObject
{
    Rect GetBounds();
}

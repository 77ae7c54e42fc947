namespace Engine;

/// <summary>A component that sizes its own object in a layout pass, before the object's children are placed.</summary>
public interface ILayoutController
{
    void Arrange(Axis axis);
}

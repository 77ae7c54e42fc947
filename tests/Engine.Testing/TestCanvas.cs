namespace Engine.Testing;

/// <summary>What a piece of interface needs around it to be drawn and clicked.</summary>
public static class TestCanvas
{
    /// <summary>A camera, an event system and a canvas of 1920 x 1080 units that holds the given objects.</summary>
    public static Canvas Create(params IEnumerable<Entity?> children)
    {
        if (EventSystem.Current is null)
        {
            new EventSystem().EnsureObject();
        }

        return new Canvas { Camera = new Camera().Named("Camera") }
            .With(new CanvasScaler(), new GraphicRaycaster())
            .Containing(children);
    }
}

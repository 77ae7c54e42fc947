namespace Modules.MediaMiddleware;

/// <summary>The console channel of a middleware's messages.</summary>
public static class MiddlewareConsoleEvent
{
    public static readonly string Name = "Media";
    public static readonly Color Color = Color.FromBytes(135, 206, 235);
}

namespace Orbelin.Client;

/// <param name="Height">Without one, the window is as tall as what it holds.</param>
public readonly record struct WindowSize(float Width, float? Height = null)
{
    public static WindowSize Small => new(760);

    public static WindowSize Medium => new(950);

    public static WindowSize Large => new(1280);

    /// <summary>For one list.</summary>
    public static WindowSize Tall => new(1200, 940);

    /// <summary>For a list beside its detail.</summary>
    public static WindowSize Full => new(1720, 960);

    /// <summary>For three columns, and for what opens over them.</summary>
    public static WindowSize Widest => new(1840, 960);
}

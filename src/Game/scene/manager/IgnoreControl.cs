namespace Modules.Scene;

/// <summary>Marks a root object that is left alone when its scene is switched on or off.</summary>
public sealed class IgnoreControl : Component
{
    public enum IgnoreType
    {
        None = 0,
        ActiveControl = 2,
    }

    public IgnoreType Type { get; set; }
}

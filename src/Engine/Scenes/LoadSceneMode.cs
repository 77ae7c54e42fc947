namespace Engine;

public enum LoadSceneMode
{
    /// <summary>The new scene replaces all others and becomes the active one.</summary>
    Single,
    Additive,
}

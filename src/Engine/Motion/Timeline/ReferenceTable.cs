namespace Engine;

/// <summary>The scene objects that a director has bound to the names in its timeline.</summary>
public sealed class ReferenceTable
{
    private readonly Dictionary<string, object> bound = [];

    public object? Find(string? name) => bound.GetValueOrDefault(name ?? "");

    public void Bind(string name, object value) => bound[name] = value;

    public void Unbind(string? name) => bound.Remove(name ?? "");
}

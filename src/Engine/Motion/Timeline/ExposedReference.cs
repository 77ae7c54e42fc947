namespace Engine;

/// <summary>How a timeline points at a scene object: by a name in its director's table, with a fallback.</summary>
public readonly record struct ExposedReference<T>(string? ExposedName, T? DefaultValue = null)
    where T : class
{
    public T? Resolve(ReferenceTable table) => table.Find(ExposedName) as T ?? DefaultValue;
}

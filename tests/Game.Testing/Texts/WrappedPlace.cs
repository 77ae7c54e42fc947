namespace Game.Testing.Texts;

/// <summary>
/// A wrapped label that the code fills, and the texts it can show there, in the current language with their values.
/// </summary>
/// <param name="View">The view that holds the label, wherever a template puts one.</param>
/// <param name="Field">The view's field of the label.</param>
/// <param name="Texts">The texts that the label can show in this view.</param>
public sealed record WrappedPlace(Type View, string Field, Func<Component, IEnumerable<string>> Texts)
{
    public override string ToString() => $"{View.Name}.{Field}";
}

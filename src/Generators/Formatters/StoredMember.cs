using Microsoft.CodeAnalysis;

namespace Generators.Formatters;

/// <summary>A field or auto-property of a record. Its name is its key.</summary>
internal sealed class StoredMember(IFieldSymbol storage)
{
    public ISymbol Symbol { get; } = storage.AssociatedSymbol ?? storage;

    public string Name => Symbol.Name;

    public ITypeSymbol Type => storage.Type;

    public bool IsAssignable => !storage.IsReadOnly;

    public bool IsSetBy(IParameterSymbol parameter) =>
        parameter.Name == Name &&
        SymbolEqualityComparer.Default.Equals(parameter.Type, Type);
}

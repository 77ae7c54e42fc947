using Microsoft.CodeAnalysis;

namespace Generators.Formatters;

/// <summary>What the generator needs to know about the type of a member.</summary>
internal static class StoredTypes
{
    /// <summary>
    /// The name from <c>global::</c> on. Nothing shorter will do: inside <c>Formatters.*</c> the namespaces
    /// <c>Constants</c>, <c>Modules</c> and <c>Orbelin</c> all mean their namesakes there.
    /// </summary>
    public static string Global(this ITypeSymbol type) =>
        type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>The element of an array or the value of a nullable; any other type is its own.</summary>
    public static ITypeSymbol Unwrap(this ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol { Rank: 1 } array => array.ElementType,
        INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable =>
            nullable.TypeArguments[0],
        _ => type,
    };

    /// <summary>Whether the type gets a generated formatter.</summary>
    public static bool IsGenerated(this ITypeSymbol type) =>
        type.TypeKind == TypeKind.Enum ||
        type.GetAttributes().Any(attribute => attribute.AttributeClass?.ToDisplayString() == StoredRecord.Marker);

    /// <summary>Whether the type is one that the serializer would store without falling back on reflection.</summary>
    public static bool IsStorable(this ITypeSymbol type) =>
        type.IsGenerated() ||
        type.DirectReader() != null ||
        type.SpecialType is SpecialType.System_String or SpecialType.System_DateTime;

    /// <summary>The reader's method for a type that needs no formatter.</summary>
    public static string? DirectReader(this ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_Boolean or SpecialType.System_Byte or SpecialType.System_UInt16 or SpecialType.System_Int32
            or SpecialType.System_UInt32 or SpecialType.System_UInt64 or SpecialType.System_Single =>
            $"Read{type.Name}",
        _ => null,
    };
}

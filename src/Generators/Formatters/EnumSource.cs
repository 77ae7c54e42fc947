using Microsoft.CodeAnalysis;

namespace Generators.Formatters;

/// <summary>An enumeration is stored as its number, whether or not a member has that number.</summary>
internal static class EnumSource
{
    public static string Members(ITypeSymbol type) => $"""
        {FormatterClass.SerializeSignature(type)} =>
            writer.Write((int)value);

        {FormatterClass.DeserializeSignature(type)} =>
            ({type.Global()})reader.ReadInt32();
        """;
}

using Microsoft.CodeAnalysis;

namespace Generators.Formatters;

/// <summary>
/// An abstract record is a union without cases: it is written as nil and never reads as an object. Members are
/// declared with the concrete types, which have formatters of their own.
/// </summary>
internal static class UnionSource
{
    private const string Dictionary = "global::System.Collections.Generic.Dictionary";

    public static string Members(ITypeSymbol type) => $$"""
        private readonly {{Dictionary}}<global::System.Type, int> typeToKey = new();
        private readonly {{Dictionary}}<int, int> keyToCase = new();

        {{FormatterClass.SerializeSignature(type)}} =>
            writer.WriteNil();

        {{FormatterClass.DeserializeSignature(type)}}
        {
            if (reader.TryReadNil())
            {
                return null;
            }

            if (reader.ReadArrayHeader() != 2)
            {
                throw new global::System.InvalidOperationException(
                    "Invalid Union data was detected. Type:{{type.Global()}}");
            }

            options.Security.DepthStep(ref reader);
            reader.ReadInt32();
            reader.Skip();
            reader.Depth--;
            return null;
        }
        """;
}

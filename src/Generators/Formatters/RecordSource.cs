/*
 * Writes the C# text of one record's MessagePack formatter, in which Members is the template and
 * the other methods supply its lines. The key bytes of DeclareKey serve both directions: Write
 * sends them whole, header included, while ReadCase compares only the name at their end. Begin,
 * ReadCase and Build all turn on IsBuiltAtOnce, so that values either gather in locals for a
 * constructor call after the loop or go straight into an object made before it.
 */
using System.Text;
using static Generators.Formatters.FormatterClass;

namespace Generators.Formatters;

/// <summary>A record is stored as a map from the names of its members to their values.</summary>
internal static class RecordSource
{
    private const int LongestFixedString = 31;
    private const int FixedStringHeader = 0xA0;
    private const int ShortStringHeader = 0xD9;

    /// <summary>
    /// The map header announces one entry per member, so Write must give exactly one key and one
    /// value for each. Entries are matched by name and may come in any order; an unknown key has
    /// its value skipped, and an absent one leaves what Begin set up.
    /// </summary>
    public static string Members(StoredRecord record) => $$"""
        {{Lines(0, record.Members.Select(DeclareKey))}}

        {{SerializeSignature(record.Type)}}
        {
            if (value is null)
            {
                writer.WriteNil();
                return;
            }

            writer.WriteMapHeader({{record.Members.Count}});
            {{Lines(1, record.Members.SelectMany(Write))}}
        }

        {{DeserializeSignature(record.Type)}}
        {
            if (reader.TryReadNil())
            {
                return null;
            }

            options.Security.DepthStep(ref reader);
            var count = reader.ReadMapHeader();
            {{Lines(1, Begin(record))}}
            for (var entry = 0; entry < count; entry++)
            {
                var key = global::MessagePack.Internal.CodeGenHelpers.ReadStringSpan(ref reader);
                switch (key.Length)
                {
                    {{Lines(3, record.Members.SelectMany(member => ReadCase(record, member)))}}
                    default:
                        reader.Skip();
                        break;
                }
            }

            {{Lines(1, Build(record))}}
            reader.Depth--;
            return result;
        }
        """;

    private static string DeclareKey(StoredMember member)
    {
        var name = Encoding.UTF8.GetBytes(member.Name);
        // Lengths count UTF-8 bytes. "Id" becomes 0xA2, 0x49, 0x64; a name of 31 bytes still fits
        // the one-byte header, as 0xBF, and one of 32 takes two, 0xD9 and 0x20.
        int[] header = name.Length <= LongestFixedString
            ? [FixedStringHeader + name.Length]
            : [ShortStringHeader, name.Length];
        var bytes = string.Join(", ", header.Concat(name.Select(part => (int)part)).Select(part => $"0x{part:X2}"));
        return $"public static global::System.ReadOnlySpan<byte> GetSpan_{member.Name}() => [{bytes}];";
    }

    private static IEnumerable<string> Write(StoredMember member) =>
    [
        $"writer.WriteRaw(GetSpan_{member.Name}());",
        member.Type.DirectReader() != null
            ? $"writer.Write(value.{member.Name});"
            : $"{FormatterOf(member)}.Serialize(ref writer, value.{member.Name}, options);",
    ];

    private static IEnumerable<string> Begin(StoredRecord record) => record.IsBuiltAtOnce
        ? record.Members.Select(member => $"{member.Type.Global()} {Local(member)} = default;")
        : [$"var result = new {record.Type.Global()}();"];

    private static IEnumerable<string> ReadCase(StoredRecord record, StoredMember member)
    {
        var length = Encoding.UTF8.GetByteCount(member.Name);
        // Slicing from the end drops the header, whether it has one byte or two, because the key
        // that was read comes without it.
        var name = $"GetSpan_{member.Name}()[^{length}..]";
        var target = record.IsBuiltAtOnce ? Local(member) : $"result.{member.Name}";
        var value = member.Type.DirectReader() is { } read
            ? $"reader.{read}()"
            : $"{FormatterOf(member)}.Deserialize(ref reader, options)";
        // Names of equal length give cases with the same label, which only the comparison in the
        // guard tells apart.
        return
        [
            $"case {length} when global::System.MemoryExtensions.SequenceEqual(key, {name}):",
            $"    {target} = {value};",
            "    break;",
        ];
    }

    /// <summary>A record that the constructor takes whole is made once its last key has been read.</summary>
    private static IEnumerable<string> Build(StoredRecord record)
    {
        if (!record.IsBuiltAtOnce)
        {
            return [];
        }

        // Neither value can be null here: IsBuiltAtOnce needs a constructor with parameters, and
        // StoredRecord picks only one whose parameters all find a member.
        var arguments = record.Constructor!.Parameters.Select(parameter => Local(record.FindMember(parameter)!));
        return [$"var result = new {record.Type.Global()}({string.Join(", ", arguments)});"];
    }

    private static string Local(StoredMember member) => $"read{member.Name}";

    private static string FormatterOf(StoredMember member) =>
        "global::MessagePack.FormatterResolverExtensions" +
        $".GetFormatterWithVerify<{member.Type.Global()}>(options.Resolver)";
}

/*
 * Guards the stored form of the MessagePack records found by reflection in the game assembly.
 * Samples fills a record, Write serializes it through the game's resolver chain, and
 * PlainMessagePack reads the bytes as a JSON tree independent of the record's type. The tests then
 * compare that tree, or the object read back, with the settled layouts and the sample's members.
 * Others check that a missing key gives a default, and that the resolvers and the registry cover
 * the expected types.
 */
using System.Buffers;
using System.Reflection;
using System.Text.Json.Nodes;
using MessagePack;
using Modules.MessagePack;
using Orbelin.Client.LocalData;

namespace Game.Tests.Formatters;

public class StoredLayoutTests
{
    private static readonly Type[] GameTypes = typeof(SaveData).Assembly.GetTypes();

    /// <summary>
    /// The attribute must stand on the type itself; one inherited from a base class does not count.
    /// </summary>
    private static readonly Type[] Records =
    [
        .. GameTypes.Where(type => !type.IsAbstract && type.IsDefined(typeof(MessagePackObjectAttribute), false)),
    ];

    [Fact]
    public void Every_record_is_written_with_its_settled_keys_order_and_types()
    {
        // The first line of the file is skipped, and each later line must equal the Layout text of
        // one record.
        var settled = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "formatters/stored-layouts.txt")).Skip(1);

        // Containers are not listed in the file. Ordinal order keeps the comparison independent of
        // culture and of the order in which reflection returns types.
        var written = Records.Where(type => type.Name != "Container").OrderBy(Name, StringComparer.Ordinal);

        Assert.Equal(settled, written.Select(Layout));
    }

    [Fact]
    public void Every_value_lands_under_its_own_key_and_comes_back_to_its_own_member()
    {
        Assert.All(Records, type =>
        {
            var sample = new Samples().Create(type);

            var bytes = Write(sample);
            var readBack = MessagePackSerializer.Deserialize(type, bytes, Wire.Options);

            // The sample and the object read back are both held against the plain reading. A round
            // trip alone would miss two keys swapped in the writer and swapped again in the
            // reader.
            AssertHolds(sample, PlainMessagePack.Read(bytes));
            AssertHolds(readBack, PlainMessagePack.Read(bytes));
        });
    }

    [Fact]
    public void A_key_missing_from_a_table_row_leaves_its_member_at_the_default_and_the_others_as_written()
    {
        // A table row is a type named Record, nested in a class that derives directly from a
        // closed form of Master with four type arguments.
        Type[] tableRows = [.. Records.Where(type => type.Name == "Record" &&
            type.DeclaringType?.BaseType is { IsGenericType: true } table &&
            table.GetGenericTypeDefinition() == typeof(Orbelin.Client.Master.Master<,,,>))];

        // Assert.All passes on an empty list, so the exact count shows that the filter still finds
        // the rows. A new table changes this number.
        Assert.Equal(57, tableRows.Length);
        Assert.All(tableRows, type =>
        {
            var sample = new Samples().Create(type);
            var members = Samples.Members(type).ToList();
            // Drops one key at a time, so a row with four members is read four times.
            foreach (var missing in members)
            {
                var read = MessagePackSerializer.Deserialize(type, Without(Write(sample), missing.Name), Wire.Options)!;

                Assert.All(members, member => Assert.Equal(
                    member == missing ? DefaultOf(Samples.TypeOf(member)) : Get(member, sample), Get(member, read)));
            }
        });
    }

    [Fact]
    public void No_stored_type_is_left_to_reflection()
    {
        // Member types are checked as well as the records, in the form declared, such as an array
        // or a nullable.
        var stored = Records.Concat(Records.SelectMany(Samples.Members).Select(Samples.TypeOf)).Distinct();
        // Leaves off the last resolver, so a type passes only if an earlier one serves it.
        var withoutReflection = EngineCustomResolver.Resolvers()[..^1];

        Assert.All(stored, type => Assert.Contains(withoutReflection, resolver => Serves(resolver, type)));
    }

    [Fact]
    public void The_registry_holds_only_the_forms_that_records_use()
    {
        // Candidate forms are the plain type and its array, plus the nullable for enums. Open
        // generic types are left out, since no formatter can be asked for them.
        var forms = GameTypes
            .Where(type => !type.ContainsGenericParameters && (type.IsEnum || type.IsClass))
            .SelectMany(type => type.IsEnum
                ? [type, type.MakeArrayType(), typeof(Nullable<>).MakeGenericType(type)]
                : new[] { type, type.MakeArrayType() })
            .Concat([typeof(string), typeof(uint?), typeof(uint[]), typeof(DateTime), typeof(DateTime?)]);

        // An exact count fails both when a needed form goes missing and when an unused one is
        // added.
        Assert.Equal(295, forms.Select(GeneratedMessagePackResolverGetFormatterHelper.GetFormatter).Count(IsFound));
        Assert.Equal(209, GameTypes.Count(type => type.FullName!.StartsWith("Formatters.")));

        static bool IsFound(object? formatter) => formatter != null;
    }

    /// <summary>
    /// GetFormatter takes its type as a generic argument, so a type known only at run time has to
    /// go through reflection.
    /// </summary>
    private static bool Serves(IFormatterResolver resolver, Type type) =>
        typeof(IFormatterResolver).GetMethod(nameof(resolver.GetFormatter))!.MakeGenericMethod(type)
            .Invoke(resolver, null) != null;

    private static byte[] Write(object record) =>
        MessagePackSerializer.Serialize(record.GetType(), record, Wire.Options);

    /// <summary>
    /// Copies a map without one entry: 82 'Id' 07 'Text' 'abc' without Id becomes 81 'Text' 'abc'.
    /// The key must occur exactly once, because the header is written as count - 1 before the
    /// entries are seen.
    /// </summary>
    private static byte[] Without(byte[] map, string key)
    {
        var reader = new MessagePackReader(map);
        var count = reader.ReadMapHeader();
        var kept = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(kept);
        writer.WriteMapHeader(count - 1);
        for (var entry = 0; entry < count; entry++)
        {
            var name = reader.ReadString();
            // Takes the value's bytes whole, however deeply nested, so the kept entries stay
            // exactly as written.
            var value = reader.ReadRaw();
            if (name != key)
            {
                writer.Write(name);
                writer.WriteRaw(value);
            }
        }

        // Hands the writer's pending bytes to the buffer; without it the array below could lack
        // them.
        writer.Flush();
        return kept.WrittenMemory.ToArray();
    }

    /// <summary>
    /// For a nullable type CreateInstance returns null, which is its default too.
    /// </summary>
    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    private static object? Get(MemberInfo member, object record) =>
        member is FieldInfo field ? field.GetValue(record) : ((PropertyInfo)member).GetValue(record);

    /// <summary>
    /// Member order is that of the written map, and each key is looked up as a member name to find
    /// its declared type.
    /// </summary>
    private static string Layout(Type type)
    {
        var map = PlainMessagePack.Read(Write(new Samples().Create(type)))!.AsObject();
        var members = map.Select(entry => $"{entry.Key} {Name(Samples.TypeOf(type.GetMember(entry.Key)[0]))}");
        return $"{Name(type)}: {string.Join(", ", members)}";
    }

    /// <summary>
    /// Nested types carry their outer name, and the arms call back into Name, so a nullable enum
    /// declared in DungeonConstants reads DungeonConstants.FloorType? and an array of uint reads
    /// UInt32[].
    /// </summary>
    private static string Name(Type type) => type switch
    {
        { IsArray: true } => $"{Name(type.GetElementType()!)}[]",
        { GenericTypeArguments: [var value] } => $"{Name(value)}?",
        { DeclaringType: { } outer } => $"{Name(outer)}.{type.Name}",
        _ => type.Name,
    };

    private static void AssertHolds(object? value, JsonNode? stored)
    {
        Assert.NotNull(value);
        switch (stored)
        {
            case JsonObject map:
                // Equal counts rule out extra keys, which the walk over the members below would
                // not notice.
                Assert.Equal(Samples.Members(value.GetType()).Count(), map.Count);
                Assert.All(Samples.Members(value.GetType()), member => AssertHolds(Get(member), map[member.Name]));
                break;
            case JsonArray array:
                Assert.Equal(((Array)value).Length, array.Count);
                Assert.All(array, (element, index) => AssertHolds(((Array)value).GetValue(index), element));
                break;
            default:
                Assert.Equal(AsStored(value), stored?.GetValue<object>());
                break;
        }

        object? Get(MemberInfo member) =>
            member is FieldInfo field ? field.GetValue(value) : ((PropertyInfo)member).GetValue(value);
    }

    /// <summary>
    /// Brings a member to the form in which it is compared: numbers and enums as decimals, so their
    /// width does not matter, and dates as text to the second, which is enough because sample dates
    /// hold no fraction.
    /// </summary>
    private static object AsStored(object value) => value switch
    {
        string or bool or float => value,
        DateTime time => time.ToString("s"),
        _ => Convert.ToDecimal(value),
    };
}

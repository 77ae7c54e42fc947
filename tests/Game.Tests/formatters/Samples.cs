/*
 * Builds filled objects by reflection for the layout tests. Create picks a value by type and calls
 * itself through CreateArray and CreateRecord for nested types, while Members decides which fields
 * and properties count as data. One running number, shared by the nested calls of an instance,
 * feeds the values, so a new Samples repeats the same values for the same type.
 */
using System.Reflection;

namespace Game.Tests.Formatters;

/// <summary>Makes records in which every member is set, each to a value of its own, so that a mix-up shows.</summary>
internal sealed class Samples
{
    private const BindingFlags Instance = BindingFlags.Public | BindingFlags.Instance;

    private int count;

    /// <summary>
    /// Fields come before properties. A property counts only if its getter is compiler-generated,
    /// as an auto-property's is, so computed properties are left out.
    /// </summary>
    public static IEnumerable<MemberInfo> Members(Type record) =>
        record.GetFields(Instance).Concat<MemberInfo>(record.GetProperties(Instance).Where(HasStorage));

    public static Type TypeOf(MemberInfo member) =>
        member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    public object Create(Type type)
    {
        // Unwrapped so that a nullable member gets a real value and never null.
        type = Nullable.GetUnderlyingType(type) ?? type;
        var number = ++count;
        // The enum arm must come first, because GetTypeCode gives an enum the code of its
        // underlying integer type.
        return Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => Enum.ToObject(type, 1000 + number),
            _ when type.IsArray => CreateArray(type.GetElementType()!),
            TypeCode.Boolean => number % 2 == 0,
            TypeCode.Byte => (byte)(byte.MaxValue - number),
            TypeCode.UInt16 => (ushort)(ushort.MaxValue - number),
            TypeCode.Int32 => int.MinValue + number,
            TypeCode.UInt32 => uint.MaxValue - (uint)number,
            TypeCode.UInt64 => ulong.MaxValue - (ulong)number,
            TypeCode.Single => number + 0.1f,
            TypeCode.String => $"文字 {number}",
            TypeCode.DateTime => new DateTime(2025, 1, 2, 3, 4, 5).AddDays(number),
            _ => CreateRecord(type),
        };
    }

    private static bool HasStorage(PropertyInfo property) =>
        property.GetMethod!.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute));

    private Array CreateArray(Type element)
    {
        var array = Array.CreateInstance(element, 2);
        array.SetValue(Create(element), 0);
        array.SetValue(Create(element), 1);
        return array;
    }

    private object CreateRecord(Type type)
    {
        // A constructor that takes its own type would make Create call itself without end, so it
        // is passed over; of the rest, the one with the most parameters is used.
        var constructor = type.GetConstructors()
            .Where(candidate => candidate.GetParameters().All(parameter => parameter.ParameterType != type))
            .MaxBy(candidate => candidate.GetParameters().Length)!;
        var record = constructor.Invoke([.. constructor.GetParameters().Select(each => Create(each.ParameterType))]);
        // Covers members that the constructor does not take. A property without a setter keeps its
        // constructor value, and ?. then skips the Create call too, so no number is used up.
        foreach (var member in Members(type))
        {
            (member as FieldInfo)?.SetValue(record, Create(TypeOf(member)));
            (member as PropertyInfo)?.SetMethod?.Invoke(record, [Create(TypeOf(member))]);
        }

        return record;
    }
}

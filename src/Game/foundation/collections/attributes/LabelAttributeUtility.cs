using System.Collections.Concurrent;
using System.Reflection;
using LabelTable = System.Collections.Generic.Dictionary<object, System.Collections.Generic.Dictionary<int, string>>;

namespace Extensions;

public static class LabelAttributeUtility
{
    private static readonly ConcurrentDictionary<Type, LabelTable> labelCache = new();

    public static string? ToLabelName(object value, Type type, int no) =>
        labelCache.GetOrAdd(type, GetAttributeInfo).GetValueOrDefault(value)?.GetValueOrDefault(no);

    /// <summary>The labels, by number, of each constant of the type that has any.</summary>
    public static LabelTable GetAttributeInfo(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.FieldType == type && field.IsDefined(typeof(LabelAttribute)))
            .ToDictionary(
                field => field.GetValue(null)!,
                field => field.GetCustomAttributes<LabelAttribute>().ToDictionary(x => x.No, x => x.Name));
}

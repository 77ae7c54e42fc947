using System.Reflection;
using LabelTable = System.Collections.Generic.Dictionary<object, System.Collections.Generic.Dictionary<int, string>>;

namespace Extensions;

public static class LabelAttributeUtility
{
    // Tables are never changed once stored, so they are read outside the lock.
    private static readonly Dictionary<Type, LabelTable> labelCache = [];

    public static string? ToLabelName(object value, Type type, int no)
    {
        LabelTable? table;
        lock (labelCache)
        {
            if (!labelCache.TryGetValue(type, out table))
            {
                table = GetAttributeInfo(type);
                labelCache.Add(type, table);
            }
        }

        return table.GetValueOrDefault(value)?.GetValueOrDefault(no);
    }

    /// <summary>The labels, by number, of each constant of the type that has any.</summary>
    /// <remarks>Only static fields have a value of their own to label, so instance fields are passed over.</remarks>
    public static LabelTable GetAttributeInfo(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.FieldType == type && field.IsDefined(typeof(LabelAttribute)))
            .ToDictionary(
                field => field.GetValue(null)!,
                field => field.GetCustomAttributes<LabelAttribute>().ToDictionary(x => x.No, x => x.Name));
}

namespace Extensions;

/// <summary>A display label of an enumeration constant. A constant's labels are told apart by number.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class LabelAttribute(string name, int no) : Attribute
{
    public int No { get; set; } = no;

    public string Name { get; set; } = name;
}

/*
 * Emits a class at run time through Reflection.Emit and gives reflection access to properties by
 * name. The constructor runs Create once, through the initializer of Type, and NewInstance then
 * makes objects of that type. Create emits GetProperties first and then a field with its accessors
 * for each entry, and only the finished type can be instantiated. GetProperty and SetProperty
 * stand apart: they work on an object of whatever class.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Extensions;

/// <summary>A record class defined at run time from property names and their types.</summary>
public sealed class TypeGenerator(string className, OrderedDictionary<string, Type> properties)
{
    public const string DEFALT_CLASS_NAME = "NewClass";

    private const MethodAttributes Accessor =
        MethodAttributes.Public | MethodAttributes.SpecialName | MethodAttributes.HideBySig;

    public TypeGenerator(OrderedDictionary<string, Type> properties)
        : this(DEFALT_CLASS_NAME, properties)
    {
    }

    /// <summary>
    /// It has to be public, because the class that implements it is emitted into another assembly.
    /// </summary>
    public interface ITypeData
    {
        string[] GetProperties();
    }

    public Type Type { get; } = Create(className, properties);

    /// <summary>
    /// This is the caller's own dictionary. An entry added to it later shows up here but not in
    /// Type, which is already built.
    /// </summary>
    public OrderedDictionary<string, Type> Properties { get; } = properties;

    public static Type Create(string className, OrderedDictionary<string, Type> properties)
    {
        // Each call defines an assembly of its own, so two calls with equal arguments still give
        // two distinct types.
        var type = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("TempAssembly"), AssemblyBuilderAccess.Run)
            .DefineDynamicModule("TempAssembly.dll")
            .DefineType(className, TypeAttributes.Public | TypeAttributes.Class, typeof(object), [typeof(ITypeData)]);
        DefineGetProperties(type, [.. properties.Keys]);
        foreach (var (name, valueType) in properties)
        {
            DefineProperty(type, name, valueType);
        }

        return type.CreateType();
    }

    /// <summary>
    /// The property must have exactly the given type: an int property asked for as long gives null,
    /// just as a missing one does.
    /// </summary>
    public static object? GetProperty(object obj, string propertyName, Type type) =>
        obj.GetType().GetProperty(propertyName, type) is { CanRead: true } property ? property.GetValue(obj) : null;

    /// <summary>
    /// Does nothing if no writable property has this name and exact type. A null value sets a
    /// value-type property to its default.
    /// </summary>
    public static void SetProperty(object obj, string propertyName, object? value, Type type)
    {
        if (obj.GetType().GetProperty(propertyName, type) is { CanWrite: true } property)
        {
            property.SetValue(obj, value);
        }
    }

    /// <summary>
    /// Create defines no constructor, so CreateType supplies the parameterless one that is used
    /// here.
    /// </summary>
    public ITypeData? NewInstance() => Activator.CreateInstance(Type) as ITypeData;

    private static void DefineGetProperties(TypeBuilder type, string[] names)
    {
        // It must be virtual, since the runtime matches it to the interface method by name and
        // signature.
        var method = type.DefineMethod(
            nameof(ITypeData.GetProperties), MethodAttributes.Public | MethodAttributes.Virtual, typeof(string[]), []);
        var code = method.GetILGenerator();
        LoadInteger(code, names.Length);
        code.Emit(OpCodes.Newarr, typeof(string));
        foreach (var (index, name) in names.Index())
        {
            // Stelem_Ref consumes the array reference, so a copy is made for each element and the
            // original is left for Ret.
            code.Emit(OpCodes.Dup);
            LoadInteger(code, index);
            code.Emit(OpCodes.Ldstr, name);
            code.Emit(OpCodes.Stelem_Ref);
        }

        code.Emit(OpCodes.Ret);
    }

    private static void DefineProperty(TypeBuilder type, string name, Type valueType)
    {
        var field = type.DefineField(name + "_", valueType, FieldAttributes.Private);

        var getter = type.DefineMethod("get_" + name, Accessor, valueType, []);
        var read = getter.GetILGenerator();
        read.Emit(OpCodes.Ldarg_0);
        read.Emit(OpCodes.Ldfld, field);
        read.Emit(OpCodes.Ret);

        var setter = type.DefineMethod("set_" + name, Accessor, null, [valueType]);
        var write = setter.GetILGenerator();
        write.Emit(OpCodes.Ldarg_0);
        write.Emit(OpCodes.Ldarg_1);
        write.Emit(OpCodes.Stfld, field);
        write.Emit(OpCodes.Ret);

        var property = type.DefineProperty(name, PropertyAttributes.HasDefault, valueType, null);
        property.SetGetMethod(getter);
        property.SetSetMethod(setter);
    }

    private static void LoadInteger(ILGenerator code, int value)
    {
        OpCode[] dedicated =
        [
            OpCodes.Ldc_I4_M1, OpCodes.Ldc_I4_0, OpCodes.Ldc_I4_1, OpCodes.Ldc_I4_2, OpCodes.Ldc_I4_3,
            OpCodes.Ldc_I4_4, OpCodes.Ldc_I4_5, OpCodes.Ldc_I4_6, OpCodes.Ldc_I4_7, OpCodes.Ldc_I4_8,
        ];
        if (value is >= -1 and <= 8)
        {
            // The table starts at -1, hence the shift by one: -1 takes entry 0 and 8 takes entry
            // 9.
            code.Emit(dedicated[value + 1]);
        }
        else if (value is >= sbyte.MinValue and <= sbyte.MaxValue)
        {
            // The cast picks the overload that writes a one-byte operand. An int would write four
            // bytes and garble the instructions after it.
            code.Emit(OpCodes.Ldc_I4_S, (sbyte)value);
        }
        else
        {
            code.Emit(OpCodes.Ldc_I4, value);
        }
    }
}

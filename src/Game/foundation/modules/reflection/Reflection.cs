using System.Reflection;

namespace Extensions;

/// <summary>Reaches members by name, on the declared type of the instance and on its bases.</summary>
public static class Reflection
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
    private const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;
    private const BindingFlags Read = BindingFlags.GetField;
    private const BindingFlags Write = BindingFlags.GetField | BindingFlags.SetField;
    private const BindingFlags Get = BindingFlags.GetProperty;

    // The set that finds a private property to write: reading the property, writing a field.
    private const BindingFlags Set = BindingFlags.GetProperty | BindingFlags.SetField;

    public static FieldInfo GetFieldInfo(Type type, string fieldName, BindingFlags flags) =>
        Find(type, "Field", fieldName, owner => owner.GetField(fieldName, flags));

    public static PropertyInfo GetPropertyInfo(Type type, string propertyName, BindingFlags flags) =>
        Find(type, "Property", propertyName, owner => owner.GetProperty(propertyName, flags));

    public static MethodInfo GetMethodInfo(Type type, string methodName, BindingFlags flags) =>
        Find(type, "Method", methodName, owner => owner.GetMethod(methodName, flags));

    public static TResult GetPublicField<T, TResult>(T instance, string fieldName, BindingFlags flags = default) =>
        GetField<T, TResult>(instance, fieldName, Public | Read | flags);

    public static TResult GetPrivateField<T, TResult>(T instance, string fieldName, BindingFlags flags = default) =>
        GetField<T, TResult>(instance, fieldName, Private | Read | flags);

    public static void SetPublicField<T, TValue>(
        T instance, string fieldName, TValue value, BindingFlags flags = default) =>
        GetFieldInfo(TypeOf(instance), fieldName, Public | Write | flags).SetValue(instance, value);

    public static void SetPrivateField<T, TValue>(
        T instance, string fieldName, TValue value, BindingFlags flags = default) =>
        GetFieldInfo(TypeOf(instance), fieldName, Private | Write | flags).SetValue(instance, value);

    public static TResult GetPublicProperty<T, TResult>(
        T instance, string propertyName, object?[]? index, BindingFlags flags = default) =>
        (TResult)GetPropertyInfo(TypeOf(instance), propertyName, Public | Get | flags).GetValue(instance, index)!;

    public static TResult GetPrivateProperty<T, TResult>(
        T instance, string propertyName, object?[]? index, BindingFlags flags = default) =>
        (TResult)GetPropertyInfo(TypeOf(instance), propertyName, Private | Get | flags).GetValue(instance, index)!;

    public static void SetPublicProperty<T, TValue>(
        T instance, string propertyName, TValue value, object?[]? index) =>
        GetWritableProperty(TypeOf(instance), propertyName, Public).SetValue(instance, value, index);

    public static void SetPrivateProperty<T, TValue>(
        T instance, string propertyName, TValue value, object?[]? index, BindingFlags flags = default) =>
        GetWritableProperty(TypeOf(instance), propertyName, Private | Set | flags).SetValue(instance, value, index);

    public static object? InvokePublicMethod<T>(
        T instance, string methodName, object?[]? parameters, BindingFlags flags = default) =>
        GetMethodInfo(TypeOf(instance), methodName, Public | flags).Invoke(instance, parameters);

    public static object? InvokePrivateMethod<T>(
        T instance, string methodName, object?[]? parameters, BindingFlags flags = default) =>
        GetMethodInfo(TypeOf(instance), methodName, Private | flags).Invoke(instance, parameters);

    public static Type? GetElementTypeOfGenericEnumerable(object? instance) =>
        instance?.GetType().GetInterfaces()
            .FirstOrDefault(type => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IEnumerable<>))
            ?.GenericTypeArguments[0];

    private static TResult GetField<T, TResult>(T instance, string fieldName, BindingFlags flags) =>
        (TResult)GetFieldInfo(TypeOf(instance), fieldName, flags).GetValue(instance)!;

    private static PropertyInfo GetWritableProperty(Type type, string propertyName, BindingFlags flags) =>
        GetPropertyInfo(type, propertyName, flags) is { CanWrite: true } property
            ? property
            : throw new InvalidOperationException("This property can not be written");

    private static Type TypeOf<T>(T instance) =>
        instance is null ? throw new ArgumentException("Instance is null.") : typeof(T);

    private static TMember Find<TMember>(Type type, string kind, string name, Func<Type, TMember?> lookUp)
        where TMember : MemberInfo =>
        lookUp(type) ?? Find(
            type.BaseType
                ?? throw new ArgumentException($"{kind} not found.\nType: {type.FullName}\n{kind}Name: {name}"),
            kind,
            name,
            lookUp);
}

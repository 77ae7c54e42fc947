/*
 * Finds a component method by its full name and calls it through reflection. Setup must come
 * first: it gives the target and the object arguments their resolvers, and without them Invoke
 * does nothing. Invoke has Build look the method up on the target and convert the arguments, then
 * keeps both for later calls. The target itself is resolved again at each call.
 */
using System.Globalization;
using System.Reflection;
using Extensions;

namespace Modules.TimeLine.Component;

/// <summary>A stored call of a marked component method, which a timeline makes at one of its moments.</summary>
public sealed partial class EventMethod : LifetimeDisposable
{
    /// <summary>
    /// Enum stands here for the concrete enum types: IsEventMethod accepts those and rejects a
    /// parameter declared as Enum itself. The other types must match exactly, so a class derived
    /// from EngineObject is not accepted.
    /// </summary>
    public static readonly IReadOnlyList<Type> SupportArgumentTypes =
        [typeof(string), typeof(float), typeof(int), typeof(bool), typeof(Enum), typeof(EngineObject)];

    private ExposedReference<EngineObject> invokeTarget;
    private EventType eventType;
    private string? methodName;
    private string[] argumentValues = [];
    private ArgumentObjects[] argumentObjects = [];
    private MethodInfo? methodInfo;
    private object?[]? parameters;
    private bool build;

    public EventMethod(ExposedReference<EngineObject> invokeTarget) => this.invokeTarget = invokeTarget;

    public ExposedReferenceResolver<EngineObject>? InvokeTarget { get; private set; }

    public EventType EventType
    {
        get => eventType;
        set => eventType = value;
    }

    /// <summary>As <see cref="GetMethodFullName"/> gives it.</summary>
    public string? MethodName
    {
        get => methodName;
        set => methodName = value;
    }

    /// <summary>The arguments that are not objects, as text, in parameter order.</summary>
    public string[] ValueArguments
    {
        get => argumentValues;
        set => argumentValues = value;
    }

    public ArgumentObjects[] ObjectArguments
    {
        get => argumentObjects;
        set => argumentObjects = value;
    }

    /// <summary>
    /// Uses the declaring type, so an inherited method carries the name of its base class, not that
    /// of the component.
    /// </summary>
    public static string GetMethodFullName(MethodInfo? method) =>
        method is null ? "" : $"{method.DeclaringType!.FullName}.{method.Name}";

    /// <summary>
    /// Private methods count too, but only those of the component's own class, since reflection
    /// does not return the private methods of a base class.
    /// </summary>
    public static MethodInfo[] GetTimeLineEventMethods(EngineObject? target) =>
    [
        .. (target.OrNull()?.Components ?? [])
            .SelectMany(component => component.GetType()
                .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(IsEventMethod),
    ];

    public void Setup(TimelineDirector director)
    {
        InvokeTarget = new ExposedReferenceResolver<EngineObject>(director, invokeTarget);
        InvokeTarget.OnUpdateReferenceAsObservable().Subscribe(reference => invokeTarget = reference).AddTo(Disposable);
        Array.ForEach(ObjectArguments, argument => argument.Setup(director));
    }

    /// <summary>
    /// Unbinds the target and the object arguments; before Setup there are no resolvers and nothing
    /// happens.
    /// </summary>
    public void Clear()
    {
        InvokeTarget?.Clear();
        Array.ForEach(ObjectArguments, argument => argument.TargetObject?.Clear());
    }

    public void Invoke()
    {
        Build();
        if (methodInfo is null || parameters is null)
        {
            return;
        }

        // Only a call that has been set up resolves.
        if (InvokeTarget!.GetValue().OrNull() is { } target
            && target.Components.FirstOrDefault(methodInfo.ReflectedType!.IsInstanceOfType) is { } component)
        {
            // Without DoNotWrapExceptions, an exception from the called method would arrive inside
            // a TargetInvocationException.
            methodInfo.Invoke(component, BindingFlags.DoNotWrapExceptions, binder: null, parameters, culture: null);
        }
    }

    private static bool IsEventMethod(MethodInfo method) =>
        method.IsDefined(typeof(TimeLineEventAttribute), inherit: true)
        && method.ReturnType == typeof(void)
        && method.GetParameters().All(parameter =>
            parameter.ParameterType.IsEnum
            || (parameter.ParameterType != typeof(Enum) && SupportArgumentTypes.Contains(parameter.ParameterType)));

    /// <summary>
    /// An enum is stored as its number: "2" gives the member with value 2, while a member's name
    /// makes int.Parse throw.
    /// </summary>
    private static object? Parse(Type type, string text) => type switch
    {
        { IsEnum: true } => Enum.ToObject(type, int.Parse(text, CultureInfo.InvariantCulture)),
        _ when type == typeof(string) => text,
        _ when type == typeof(int) => text.To<int>(),
        _ when type == typeof(float) => text.To<float>(),
        _ when type == typeof(bool) => text.To<bool>(),
        _ => throw new NotSupportedException($"A timeline cannot pass a {type.Name}."),
    };

    private void Build()
    {
        if (build)
        {
            return;
        }

        (methodInfo, parameters) = (null, null);
        // Leaves build false, so the next Invoke tries again, by when the target may be bound.
        if (InvokeTarget?.GetValue().OrNull() is not { } target || string.IsNullOrEmpty(methodName))
        {
            return;
        }

        methodInfo = GetTimeLineEventMethods(target).FirstOrDefault(method => GetMethodFullName(method) == methodName);
        if (methodInfo is null)
        {
            Debug.LogErrorFormat("Failed build method timeline event.\nMethod not found : {0}", methodName);
            return;
        }

        try
        {
            parameters = ConvertArguments(methodInfo);
        }
        catch (Exception exception)
        {
            Debug.LogErrorFormat(
                "Failed build method timeline event.\nMethod arguments error : {0}\n\n{1}", methodName, exception);
        }

        // Also reached when the conversion failed: parameters is then null, so later calls end
        // early without logging the error again.
        build = true;
    }

    /// <summary>
    /// Object and value arguments wait in separate queues, each in parameter order. For (int,
    /// EngineObject, string), the values "3" and "a" with one object give 3, that object and "a".
    /// An empty queue throws, which Build catches and logs; surplus entries are ignored.
    /// </summary>
    private object?[] ConvertArguments(MethodInfo method)
    {
        var objects = new Queue<ArgumentObjects>(argumentObjects);
        var values = new Queue<string>(argumentValues);
        return
        [
            .. method.GetParameters().Select(parameter => parameter.ParameterType == typeof(EngineObject)
                ? objects.Dequeue().TargetObject!.GetValue()
                : Parse(parameter.ParameterType, values.Dequeue())),
        ];
    }
}

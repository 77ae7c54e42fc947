namespace Modules.TimeLine;

/// <summary>Reads and rebinds one reference of a timeline through the director that plays it.</summary>
public sealed class ExposedReferenceResolver<T>(TimelineDirector playableDirector, ExposedReference<T> reference)
    where T : class
{
    private Subject<ExposedReference<T>>? onUpdateReference;

    public ExposedReference<T> Reference { get; private set; } = reference;

    public Observable<ExposedReference<T>> OnUpdateReferenceAsObservable() => onUpdateReference ??= new();

    public T? GetValue() => Reference.Resolve(playableDirector.References);

    public void Resolve() => GetValue();

    public void SetValue(T? value)
    {
        Unbind();
        if (value is not null)
        {
            var name = Guid.NewGuid().ToString();
            Reference = Reference with { ExposedName = name };
            playableDirector.References.Bind(name, value);
        }

        onUpdateReference?.OnNext(Reference);
    }

    public void Clear()
    {
        Unbind();
        onUpdateReference?.OnNext(Reference);
    }

    private void Unbind()
    {
        playableDirector.References.Unbind(Reference.ExposedName);
        Reference = Reference with { ExposedName = "" };
    }
}

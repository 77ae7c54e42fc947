namespace Modules.TimeLine;

/// <summary>Reads and rebinds one reference of a timeline through the director that plays it.</summary>
public sealed class ExposedReferenceResolver<T>
    where T : class
{
    private readonly TimelineDirector playableDirector;
    private Subject<ExposedReference<T>>? onUpdateReference;

    public ExposedReferenceResolver(TimelineDirector playableDirector, ExposedReference<T> reference)
    {
        (this.playableDirector, Reference) = (playableDirector, reference);
        Resolve();
    }

    public ExposedReference<T> Reference { get; private set; }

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

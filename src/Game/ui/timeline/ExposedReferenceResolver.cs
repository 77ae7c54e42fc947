/*
 * Looks a reference up in the director's table by its exposed name, and changes that binding.
 * SetValue and Clear alter only the resolver's own copy, so the owner must subscribe and store the
 * reference that they publish.
 */
namespace Modules.TimeLine;

/// <summary>Reads and rebinds one reference of a timeline through the director that plays it.</summary>
public sealed class ExposedReferenceResolver<T>
    where T : class
{
    private readonly TimelineDirector playableDirector;
    private ExposedReference<T> reference;
    private Subject<ExposedReference<T>>? onUpdateReference;

    public ExposedReferenceResolver(TimelineDirector playableDirector, ExposedReference<T> reference)
    {
        (this.playableDirector, this.reference) = (playableDirector, reference);
        Resolve();
    }

    public ExposedReference<T> Reference => reference;

    public Observable<ExposedReference<T>> OnUpdateReferenceAsObservable() => onUpdateReference ??= new();

    public T? GetValue() => reference.Resolve(playableDirector.References);

    public void Resolve() => GetValue();

    /// <summary>
    /// Binds the value under a new Guid name; null leaves the reference unbound, with an empty
    /// name. Subscribers hear of it last, when GetValue already gives the new value.
    /// </summary>
    public void SetValue(T? value)
    {
        Unbind();
        if (value is not null)
        {
            var name = Guid.NewGuid().ToString();
            reference = reference with { ExposedName = name };
            playableDirector.References.Bind(name, value);
        }

        onUpdateReference?.OnNext(reference);
    }

    public void Clear()
    {
        Unbind();
        onUpdateReference?.OnNext(reference);
    }

    private void Unbind()
    {
        // The old name is the key of the entry, so it must be used before it is emptied.
        playableDirector.References.Unbind(reference.ExposedName);
        reference = reference with { ExposedName = "" };
    }
}

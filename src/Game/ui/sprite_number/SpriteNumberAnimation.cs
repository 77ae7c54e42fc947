namespace Modules.UI.SpriteNumber;

/// <summary>Sits on a digit. The digit's clip must end by calling <see cref="CompleteAnimation"/>.</summary>
public sealed class SpriteNumberAnimation : Component
{
    private Subject<Unit>? onComplete;

    public int Index { get; private set; }

    /// <summary>Begins a new run: earlier subscribers hear no more.</summary>
    public void Setup(int index)
    {
        onComplete = null;
        Index = index;
    }

    public void CompleteAnimation() => onComplete?.OnNext(Unit.Default);

    public Observable<Unit> OnCompleteAsObservable() => onComplete ??= new Subject<Unit>();
}

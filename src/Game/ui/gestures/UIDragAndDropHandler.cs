/*
 * Passes on the positions of the drag events it receives to whoever asked for them. A subject is
 * made at the first request for its stream, so an event that nobody asked for goes nowhere. A
 * stream replays nothing: a subscriber hears only what comes after it.
 */
namespace Modules.UI;

/// <summary>The screen positions of a drag that began on its object.</summary>
public sealed class UIDragAndDropHandler : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Subject<Vector2>? onDragStart;
    private Subject<Vector2>? onDrag;
    private Subject<Vector2>? onDragEnd;

    public Observable<Vector2> OnDragStartAsObservable() => onDragStart ??= new();

    public Observable<Vector2> OnDragAsObservable() => onDrag ??= new();

    public Observable<Vector2> OnDragEndAsObservable() => onDragEnd ??= new();

    public void OnBeginDrag(PointerEvent pointer) => onDragStart?.OnNext(pointer.Position);

    public void OnDrag(PointerEvent pointer) => onDrag?.OnNext(pointer.Position);

    public void OnEndDrag(PointerEvent pointer) => onDragEnd?.OnNext(pointer.Position);

    protected override void OnDestroy() => Owner.Destroy();
}

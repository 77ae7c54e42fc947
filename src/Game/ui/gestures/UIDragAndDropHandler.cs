namespace Modules.UI;

/// <summary>The screen positions of a drag that began on its object.</summary>
public sealed class UIDragAndDropHandler : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly Subject<Vector2> onDragStart = new();
    private readonly Subject<Vector2> onDrag = new();
    private readonly Subject<Vector2> onDragEnd = new();

    public Observable<Vector2> OnDragStartAsObservable() => onDragStart;

    public Observable<Vector2> OnDragAsObservable() => onDrag;

    public Observable<Vector2> OnDragEndAsObservable() => onDragEnd;

    public void OnBeginDrag(PointerEvent pointer) => onDragStart.OnNext(pointer.Position);

    public void OnDrag(PointerEvent pointer) => onDrag.OnNext(pointer.Position);

    public void OnEndDrag(PointerEvent pointer) => onDragEnd.OnNext(pointer.Position);

    protected override void OnDestroy() => Owner.Destroy();
}

using Extensions;
using Modules.UI.VirtualScroll;

namespace Modules.UI;

// "Depth" is a distance along the list, in the direction of its later items: down, or to the right.
public abstract partial class VirtualScroll<T>
{
    private float fittedAreaLength;

    /// <summary>The content's anchored position on the list's axis.</summary>
    public float ScrollPosition
    {
        get => Along(Content.AnchoredPosition);
        set
        {
            MoveContent(ScrollEnable ? value : 0);
            UpdateScroll();
        }
    }

    private RectTransform Content => ScrollRect.Content!;

    private RectTransform Viewport => ScrollRect.Viewport;

    private bool IsVertical => Direction == Direction.Vertical;

    /// <summary>Turns a coordinate on the axis into a depth, and back.</summary>
    private float DepthSign => IsVertical ? -1 : 1;

    private float AreaLength => Along(Viewport.Size);

    private float ContentLength => Along(Content.Size);

    private float Step => ItemSize + ItemSpacing;

    private bool ScrollEnable => ScrollType == ScrollType.Loop || AreaLength < ContentLength;

    /// <summary>The depth of the scroll area's centre below the content's centre.</summary>
    private float AreaDepth => DepthSign * Along(Viewport.Rect.Center - Content.LocalPosition - Content.Rect.Center);

    public void ScrollToItem(int index, ScrollTo to)
    {
        prevScrollPosition = AreaDepth;
        MoveContent(TargetPosition(index, to));
        FinishMove();
    }

    public async Task ScrollToItem(int index, ScrollTo to, float duration, Ease ease)
    {
        prevScrollPosition = AreaDepth;
        centerToTween?.Kill();
        // Before the first update there is no run to end it with.
        var token = cancelSource?.Token ?? CancellationToken.None;
        var tween = centerToTween =
            Tween.Value(ScrollPosition, TargetPosition(index, to), duration, MoveContent).WithEase(ease).LinkedTo(this);
        using (token.Register(tween.Kill))
        {
            await tween;
        }

        if (!token.IsCancellationRequested)
        {
            FinishMove();
        }
    }

    // After the scroll rect's own late update, so that no frame is drawn with a gap at the list's end.
    protected override void OnEnable() =>
        Observable.EveryUpdate(Frame.Provider(FramePhase.LateUpdate), DisableToken).Subscribe(_ => FollowScroll());

    private float Along(Vector2 vector) => IsVertical ? vector.Y : vector.X;

    private Vector2 WithAlong(Vector2 vector, float value) => IsVertical ? vector.SetY(value) : vector.SetX(value);

    private int GetRequireCount() => (int)(AreaLength / ItemSize) + AdditionalGeneration;

    private float Depth(VirtualScrollItem<T> item) => DepthSign * Along(item.Transform.AnchoredPosition);

    private float DepthOfIndex(int index) => EdgeSpacing + (ItemSize / 2) + (index * Step) - (ContentLength / 2);

    private void Place(VirtualScrollItem<T> item, float depth) =>
        item.Transform.AnchoredPosition = WithAlong(Vector2.Zero, DepthSign * depth);

    private void MoveContent(float position) =>
        Content.AnchoredPosition = WithAlong(Content.AnchoredPosition, position);

    private void SetContentAnchorAndPivot()
    {
        if (ScrollRect.OrNull()?.Content is null)
        {
            return;
        }

        if (ContentFit == ContentFit.Center)
        {
            Content.SetAnchors(IsVertical ? Anchor.Left : Anchor.Bottom, IsVertical ? Anchor.Right : Anchor.Top);
            Content.Pivot = Anchor.Center;
            return;
        }

        Content.SetAnchors(AnchorMinTable[ContentFit], AnchorMaxTable[ContentFit]);
        Content.Pivot = PivotTable[ContentFit];
    }

    private void FitContent()
    {
        var loops = ScrollType == ScrollType.Loop;
        var count = Contents.Count;
        var length = (2 * Math.Abs(EdgeSpacing)) + (count * ItemSize) + ((count - 1) * ItemSpacing);
        fittedAreaLength = AreaLength;
        Content.SizeDelta = WithAlong(Vector2.Zero, loops ? AreaLength + 1 : Math.Max(length, AreaLength));
        if (loops || ScrollRect.MovementType == MovementType.Unrestricted)
        {
            ScrollRect.MovementType = loops ? MovementType.Unrestricted : MovementType.Elastic;
        }
    }

    private void EnableScroll()
    {
        ScrollRect.Enabled = ScrollEnable;
        (IsVertical ? ScrollRect.VerticalScrollbar : ScrollRect.HorizontalScrollbar)?.Owner.SetActive(ScrollEnable);
    }

    private void LayOutItems()
    {
        // The views are about to show the first contents, and must not be recycled until they have.
        status = Status.Initialize;

        // The templates sit centred on the content's middle line, so that an anchored position is the view's centre.
        var length = ContentLength;
        var start = IsVertical
            ? (length / 2) - (ItemSize / 2) - EdgeSpacing
            : EdgeSpacing + (ItemSize / 2) - (length / 2);
        itemList.ForEach((item, index) =>
        {
            var offset = (ItemSize * index) + (ItemSpacing * index);
            item.Transform.AnchoredPosition =
                IsVertical ? new Vector2(0, start - offset) : new Vector2(start + offset, 0);
        });
    }

    private float TargetPosition(int index, ScrollTo to)
    {
        var slack = (AreaLength / 2) - (ItemSize / 2) - EdgeSpacing;
        var depth = DepthOfIndex(index) + (to switch { ScrollTo.First => slack, ScrollTo.Last => -slack, _ => 0 });
        return ScrollType == ScrollType.Loop ? PositionFor(depth) : ClampToEnds(PositionFor(depth));
    }

    private float PositionFor(float areaDepth) => ScrollPosition - (DepthSign * (areaDepth - AreaDepth));

    private float ClampToEnds(float position)
    {
        var reach = Math.Max(0, ContentLength - AreaLength) / 2;
        return Math.Clamp(position, PositionFor(0) - reach, PositionFor(0) + reach);
    }

    private void FinishMove()
    {
        UpdateScroll();
        ScrollRect.StopMovement();
    }

    private void FollowScroll()
    {
        if (status == Status.Done && Math.Abs(AreaLength - fittedAreaLength) > 0.5f)
        {
            UpdateContents(keepScrollPosition: itemList is [{ Index: > 0 }, ..]).Forget(this);
        }

        UpdateScroll();
    }

    private void UpdateScroll()
    {
        var depth = AreaDepth;
        if (status != Status.Done || depth == prevScrollPosition || !ScrollEnable)
        {
            return;
        }

        var forward = !(depth < prevScrollPosition);
        if (HasListItem)
        {
            while (Recycle(forward))
            {
            }
        }

        prevScrollPosition = depth;
    }

    /// <summary>
    /// Takes the rearmost view to the other end, if it has left the scroll area, and binds it to the next content.
    /// A long jump moves and binds each view many times; each binding cancels the one before.
    /// </summary>
    private bool Recycle(bool forward)
    {
        var way = forward ? 1 : -1;
        var (rear, front) = forward ? (itemList[0], itemList[^1]) : (itemList[^1], itemList[0]);
        if (way * (AreaDepth - Depth(rear)) <= (AreaLength + Along(rear.Transform.Size)) / 2 || Step <= 0)
        {
            return false;
        }

        Place(rear, Depth(front) + (way * Step));
        itemList.Remove(rear);
        itemList.Insert(forward ? itemList.Count : 0, rear);
        UpdateItem(rear, front.Index + way).Forget(this);
        UpdateSibling();
        return true;
    }
}

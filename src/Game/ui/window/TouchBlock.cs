namespace Modules.Window;

/// <summary>The cover under the topmost popup. It shields what lies beneath, and reports a touch on it.</summary>
public sealed class TouchBlock : Component
{
    private CanvasGroup canvasGroup = null!;
    private Button? blockTouch;
    private float fadeAmount = 0.1f;
    private float fadeAlpha;
    private Subject<Unit>? onBlockTouch;
    private bool initialized;

    public CanvasGroup CanvasGroup
    {
        get => canvasGroup;
        set => canvasGroup = value;
    }

    public Button? BlockTouch
    {
        get => blockTouch;
        set => blockTouch = value;
    }

    /// <summary>The change of alpha in each frame of a fade.</summary>
    public float FadeAmount
    {
        get => fadeAmount;
        set => fadeAmount = value;
    }

    public bool Active { get; private set; }

    public Observable<Unit> OnBlockTouchAsObservable() => onBlockTouch ??= new();

    public void Initialize()
    {
        if (!initialized)
        {
            BlockTouch?.Clicked.Subscribe(_ => onBlockTouch?.OnNext(Unit.Default)).AddTo(this);
            Hide();
            initialized = true;
        }
    }

    public void SetAlpha(float alpha)
    {
        CanvasGroup.Alpha = fadeAlpha = Math.Clamp(alpha, 0, 1);
        Active = fadeAlpha > 0;
        CanvasGroup.Owner.SetActive(Active);
    }

    public void Hide() => SetAlpha(0);

    public Task FadeIn(CancellationToken cancelToken) => FadeTo(1, FadeAmount, cancelToken);

    public Task FadeOut(CancellationToken cancelToken) => FadeTo(0, -FadeAmount, cancelToken);

    // The fade is counted in frames, so on slow frames it lasts; once it heads out it shields nothing, or a press on
    // what the last popup left uncovered would be taken for a touch beside a popup that is gone.
    private async Task FadeTo(float goal, float step, CancellationToken cancelToken)
    {
        CanvasGroup.BlocksRaycasts = goal > 0;
        CanvasGroup.Owner.SetActive(true);
        while (fadeAlpha != goal)
        {
            SetAlpha(fadeAlpha + step);
            await Frame.Next(cancelToken);
        }

        SetAlpha(goal);
    }
}

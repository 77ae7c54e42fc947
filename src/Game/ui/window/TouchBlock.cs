namespace Modules.Window;

/// <summary>The cover under the topmost popup. It shields what lies beneath, and reports a touch on it.</summary>
public sealed class TouchBlock : Component
{
    private readonly Subject<Unit> onBlockTouch = new();
    private float fadeAlpha;
    private bool initialized;

    public CanvasGroup CanvasGroup { get; set; } = null!;

    public Button? BlockTouch { get; set; }

    /// <summary>The change of alpha in each frame of a fade.</summary>
    public float FadeAmount { get; set; } = 0.1f;

    public bool Active => fadeAlpha > 0;

    public Observable<Unit> OnBlockTouchAsObservable() => onBlockTouch;

    public void Initialize()
    {
        if (!initialized)
        {
            initialized = true;
            BlockTouch?.Clicked.Subscribe(onBlockTouch.OnNext).AddTo(this);
            Hide();
        }
    }

    public void SetAlpha(float alpha)
    {
        CanvasGroup.Alpha = fadeAlpha = Math.Clamp(alpha, 0, 1);
        CanvasGroup.Owner.SetActive(Active);
    }

    public void Hide() => SetAlpha(0);

    public Task FadeIn(CancellationToken cancelToken) => FadeTo(1, FadeAmount, cancelToken);

    public Task FadeOut(CancellationToken cancelToken) => FadeTo(0, -FadeAmount, cancelToken);

    private async Task FadeTo(float goal, float step, CancellationToken cancelToken)
    {
        while (fadeAlpha != goal)
        {
            SetAlpha(fadeAlpha + step);
            await Frame.Next(cancelToken);
        }

        SetAlpha(goal);
    }
}

using Extensions;
using Modules.Particle;

namespace Modules.TouchEffect;

/// <summary>Shows a particle effect where the pointer goes down, and a trail of them while it drags.</summary>
public abstract class TouchEffectManager<TInstance> : SingletonComponent<TInstance>
    where TInstance : TouchEffectManager<TInstance>
{
    /// <summary>The parent of the pools.</summary>
    internal EngineObject? rootObject;

    // A missing one switches that kind of effect off.
    internal Template<ParticlePlayer>? touchEffectTemplate;
    internal Template<ParticlePlayer>? dragEffectTemplate;

    /// <summary>A drag leaves a trail in frames in which it covers more pixels than this.</summary>
    internal float intervalDistance = 8;

    private Camera? renderCamera;
    private EngineObject? touchEffectRoot;
    private EngineObject? dragEffectRoot;
    private Vector2? prevPosition;
    private TouchEffectPool? cachedTouchEffects;
    private TouchEffectPool? cachedDragEffects;
    private bool isInitialized;

    public virtual bool IsEnable { get; set; }

    protected abstract int TargetLayer { get; }

    protected abstract int TargetLayerMask { get; }

    public virtual void Initialize()
    {
        if (!isInitialized)
        {
            FindCamera();
            if (touchEffectTemplate is not null)
            {
                touchEffectRoot = EngineUtility.CreateEmptyEngineObject(rootObject, "Cache (Touch)");
                cachedTouchEffects =
                    new(touchEffectTemplate, touchEffectRoot, TargetLayer, skipsDestroyed: true, Owner);
            }

            if (dragEffectTemplate is not null)
            {
                dragEffectRoot = EngineUtility.CreateEmptyEngineObject(rootObject, "Cache (Drag)");
                cachedDragEffects =
                    new(dragEffectTemplate, dragEffectRoot, TargetLayer, skipsDestroyed: false, Owner);
            }

            isInitialized = true;
        }
    }

    public void Show() => SetPoolsActive(true);

    /// <summary>Running effects stop with their pools and go back into them; a tap meanwhile ends at once.</summary>
    public void Hide() => SetPoolsActive(false);

    public virtual void SetTouchEffectPosition(ParticlePlayer player, Vector2 screenPosition) =>
        player.Transform.Position = renderCamera!.ScreenToWorld(screenPosition);

    // The mouse stands for the first finger: it begins, moves in every frame that it is held, and ends.
    protected override void OnUpdate()
    {
        if (!isInitialized || !IsEnable)
        {
            return;
        }

        var position = Input.PointerPosition;
        if (Input.WasPointerPressed)
        {
            HandleTouch(TouchPhase.Began, position);
        }

        if (Input.IsPointerDown)
        {
            HandleTouch(TouchPhase.Moved, position);
        }

        if (Input.WasPointerReleased)
        {
            HandleTouch(TouchPhase.Ended, position);
        }
    }

    private void HandleTouch(TouchPhase phase, Vector2 position)
    {
        if (FindCamera() is null)
        {
            Debug.LogWarning("Touch effect camera not found.");
            return;
        }

        if (phase == TouchPhase.Began)
        {
            SetTouchEffect(position);
        }
        else if (phase == TouchPhase.Moved && prevPosition is { } previous
            && Vector2.Distance(previous, position) > intervalDistance)
        {
            SetDragEffect(position);
        }

        prevPosition = position;
    }

    private void SetTouchEffect(Vector2 position) => SetEffect(cachedTouchEffects, position);

    private void SetDragEffect(Vector2 position) => SetEffect(cachedDragEffects, position);

    // A touch player that someone else destroyed in its pool costs that touch its effect; the pool then forgets it.
    // Drag players are used as they come, so nobody else may destroy them.
    private void SetEffect(TouchEffectPool? pool, Vector2 position)
    {
        if (pool?.Take() is { } player && !(pool.SkipsDestroyed && player.IsDestroyed))
        {
            SetTouchEffectPosition(player, position);
            player.Play().Forget();
        }
    }

    private Camera? FindCamera() =>
        renderCamera = renderCamera.OrNull() ?? EngineUtility.FindCameraForLayer(TargetLayerMask).FirstOrDefault();

    private void SetPoolsActive(bool active)
    {
        EngineUtility.SetActive(touchEffectRoot, active);
        EngineUtility.SetActive(dragEffectRoot, active);
    }
}

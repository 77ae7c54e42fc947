using Extensions;
using Modules.InputControl;

namespace Modules.Window;

/// <summary>A window whose opening and closing can be awaited. Both end quietly on its destruction.</summary>
public abstract class Window : Component
{
    private bool deleteOnClose = true;
    private int displayPriority;
    private Subject<Unit>? onOpen;
    private Subject<Unit>? onClose;
    private bool opened;
    private Task? closing;
    private int closesBegun;

    public bool DeleteOnClose
    {
        get => deleteOnClose;
        set => deleteOnClose = value;
    }

    /// <summary>Among the popups of one layer, the higher lies above.</summary>
    public int DisplayPriority
    {
        get => displayPriority;
        set => displayPriority = value;
    }

    /// <summary>From the start of opening to the end of closing.</summary>
    public bool Opened => opened;

    /// <summary>
    /// From the end of opening, when the open event is sent, to the start of closing. An opening overtaken by a close
    /// leaves it unset, so a kept window does not count as open until it has opened again.
    /// </summary>
    public bool HasOpened { get; private set; }

    public Observable<Unit> OnOpenAsObservable() => onOpen ??= new();

    /// <summary>Sent when the object has been hidden, before it is destroyed.</summary>
    public Observable<Unit> OnCloseAsObservable() => onClose ??= new();

    public async Task Open(bool blockInput)
    {
        if (Opened)
        {
            return;
        }

        opened = true;
        var closesBefore = closesBegun;
        if (await RunSteps(blockInput, Prepare, Show))
        {
            HasOpened = closesBegun == closesBefore;
            onOpen?.OnNext(Unit.Default);
        }

        Task Show()
        {
            Owner.SetActive(true);
            return OnOpen();
        }
    }

    /// <summary>A call during a close only awaits that close.</summary>
    public Task Close(bool blockInput)
    {
        if (closing is { IsCompleted: false })
        {
            return closing;
        }

        if (!Opened)
        {
            return Task.CompletedTask;
        }

        HasOpened = false;
        closesBegun++;

        // The task must be known before the first step runs, since that step may itself ask to close.
        var start = new TaskCompletionSource<Task>();
        var task = closing = start.Task.Unwrap();
        start.SetResult(RunClose(blockInput));
        return task;
    }

    /// <summary>Completes one frame after the window is gone or hidden.</summary>
    public async Task Wait()
    {
        await Frame.While(() => EngineUtility.IsActive(this));
        await Frame.Next();
    }

    /// <summary>Fills the window while it is still hidden.</summary>
    protected virtual Task Prepare() => Task.CompletedTask;

    protected virtual Task OnOpen() => Task.CompletedTask;

    protected virtual Task OnClose() => Task.CompletedTask;

    private async Task RunClose(bool blockInput)
    {
        if (!await RunSteps(blockInput, OnClose, Hide))
        {
            return;
        }

        onClose?.OnNext(Unit.Default);
        if (deleteOnClose)
        {
            EngineUtility.SafeDelete(this);
        }

        opened = false;

        Task Hide()
        {
            Owner.SetActive(false);
            return Task.CompletedTask;
        }
    }

    /// <summary>False when the window was destroyed on the way.</summary>
    private async Task<bool> RunSteps(bool blockInput, params Func<Task>[] steps)
    {
        using var block = blockInput ? new BlockInput() : null;
        try
        {
            for (var i = 0; i < steps.Length && !IsDestroyed; i++)
            {
                await steps[i]();
            }
        }
        catch (OperationCanceledException) when (IsDestroyed)
        {
            // The step's waits were bound to the window.
        }

        return !IsDestroyed;
    }
}

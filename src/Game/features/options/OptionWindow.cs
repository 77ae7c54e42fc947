using Extensions;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Feature;

/// <summary>A sort or filter window. It edits a copy of a list's setting, and stores nothing itself.</summary>
public abstract class OptionWindow<T> : WindowBase
    where T : class
{
    protected UIButton resetButton = null!;
    protected UIButton applyButton = null!;
    protected UIButton closeButton = null!;
    protected T origin = null!;
    protected T edit = null!;
    private bool initialized;

    /// <summary>The setting to store: null unless the player applied one.</summary>
    public T? Result { get; private set; }

    public virtual void Setup(T data) => (origin, edit) = (Copy(data), Copy(data));

    protected override Task Prepare()
    {
        Initialize();
        Result = null;
        UpdateContents();
        return Task.CompletedTask;
    }

    protected virtual void OnInitialize()
    {
    }

    protected abstract T Copy(T data);

    protected abstract T CreateDefault();

    /// <summary>Shows the working copy.</summary>
    protected abstract void UpdateContents();

    /// <summary>Writes what is shown into a record.</summary>
    protected abstract void ReadSelection(T into);

    /// <summary>Whether an applied setting is handed back. Most lists take every apply, a changed one or not.</summary>
    protected virtual bool Accepts(T applied) => true;

    private void Initialize()
    {
        if (initialized)
        {
            return;
        }

        resetButton.OnClick(RequestReset);
        applyButton.OnClick(RequestApply);
        closeButton.OnClick(() => Close(blockInput: true).Forget(this));
        OnInitialize();
        initialized = true;
    }

    private void RequestReset()
    {
        edit = CreateDefault();
        UpdateContents();
    }

    /// <summary>What an apply hands back: the working copy, holding what is shown, or none.</summary>
    protected virtual T? Apply()
    {
        ReadSelection(edit);
        return Accepts(edit) ? edit : null;
    }

    private void RequestApply()
    {
        Result = Apply();
        Close(blockInput: true).Forget(this);
    }
}

/*
 * Holds the set of focused ids and announces changes, leaving the lifting to the targets. On each
 * notice a subscribed FocusTarget looks up its id with Contains, then lifts itself if there is a
 * FocusCanvas, or releases itself. Targets report back through Join and Leave, which keep the list
 * of lifted ones.
 */
using Extensions;

namespace Modules.UI.Focus;

/// <summary>Lifts the <see cref="FocusTarget"/>s of chosen ids above a covering canvas.</summary>
public sealed class FocusManager : Singleton<FocusManager>
{
    private readonly HashSet<string> focusIds = [];
    private readonly List<FocusTarget> targets = [];
    private Subject<Unit>? onUpdateFocus;

    private FocusManager()
    {
    }

    /// <summary>
    /// Assigning this directly sends no notice; SetFocusCanvas assigns it and sends one.
    /// </summary>
    public Canvas? FocusCanvas { get; set; }

    public bool HasFocus => focusIds.Count > 0;

    /// <summary>Those that are lifted now.</summary>
    public IEnumerable<FocusTarget> Targets => targets;

    public Observable<Unit> OnUpdateFocusAsObservable() => onUpdateFocus ??= new();

    public bool Contains(string id) => focusIds.Contains(id);

    public void SetFocusCanvas(Canvas? canvas)
    {
        FocusCanvas = canvas;
        UpdateFocus();
    }

    public void AddFocus(string id)
    {
        // Add returns false for an id already in the set, so a repeat sends no notice.
        if (focusIds.Add(id))
        {
            UpdateFocus();
        }
    }

    public void RemoveFocus(string id)
    {
        if (focusIds.Remove(id))
        {
            UpdateFocus();
        }
    }

    public void RemoveAllFocus()
    {
        focusIds.Clear();
        // The list is emptied before the notice, so the Leave that each target calls while
        // releasing itself finds nothing to remove.
        targets.Clear();
        UpdateFocus();
    }

    public void Join(FocusTarget target)
    {
        if (!targets.Contains(target))
        {
            targets.Add(target);
        }
    }

    public void Leave(FocusTarget target) => targets.Remove(target);

    public void UpdateFocus() => onUpdateFocus?.OnNext(Unit.Default);
}

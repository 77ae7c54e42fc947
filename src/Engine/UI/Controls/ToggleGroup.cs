/*
 * Runs the exclusive choice among toggles: setting a toggle's Group joins it here, and its turning
 * on calls back to switch off the rest, which ends there because only a switch-on spreads.
 */
namespace Engine;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether a click on the chosen toggle leaves none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle? Chosen => toggles.Find(toggle => toggle is { IsOn: true, IsDestroyed: false });

    public void SetAllOff() => SwitchOffOthers(null, notifies: true);

    internal void Join(Toggle toggle)
    {
        toggles.RemoveAll(member => member.IsDestroyed);
        toggles.Add(toggle);
        if (toggle.IsOn)
        {
            SwitchOffOthers(toggle, notifies: true);
        }
    }

    internal void Leave(Toggle toggle) => toggles.Remove(toggle);

    internal void SwitchOffOthers(Toggle? chosen, bool notifies)
    {
        // FindAll makes a separate list, so handlers notified by a toggle may join or leave during
        // the loop.
        foreach (var toggle in toggles.FindAll(toggle => toggle != chosen && !toggle.IsDestroyed))
        {
            toggle.Set(false, notifies);
        }
    }
}

namespace Modules.Window;

/// <summary>
/// A window's title that stands above its frame, and so would show beside the title of a window opened over it.
/// It is hidden while another window lies in front.
/// </summary>
public sealed class CoveredTitle : Component
{
    public void SetCovered(bool covered) => Owner.GetOrAddComponent<CanvasGroup>().Alpha = covered ? 0 : 1;
}

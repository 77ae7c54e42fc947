using Extensions;
using Orbelin.Client.Module.LoadingScreen;

namespace Orbelin.Client;

/// <summary>Shows the loading icon for as long as anyone has asked for it.</summary>
public sealed partial class LoadingIconManager : SingletonComponent<LoadingIconManager>
{
    private TemplateRef loadingIconTemplate = null!;
    private Vector2 loadingIconPosition;
    private float loadingIconScale = 0.5f;
    private LoadingIcon loadingIcon = null!;
    private int loadingCount;
    private bool enable = true;
    private EngineObject waitPlate = null!;
    private UIText waitText = null!;

    /// <summary>Switching it off hides the icon and forgets the open requests.</summary>
    public bool Enable
    {
        get => enable;
        set
        {
            if (!value)
            {
                ForceHide();
            }

            enable = value;
        }
    }

    public bool IsLoading => loadingCount > 0;

    public void Initialize()
    {
        loadingIcon = loadingIconTemplate.Instantiate<LoadingIcon>()!
            .Pinned(Anchor.BottomRight, loadingIconPosition.X, loadingIconPosition.Y)
            .Scaled(loadingIconScale);
        loadingIcon.Owner.SetActive(false);
        loadingIcon.SetAnimation();
        enable = true;
    }

    public void Show()
    {
        if (enable)
        {
            loadingCount++;
            loadingIcon.Owner.SetActive(true);
        }
    }

    /// <summary>Does not look at <see cref="Enable"/>; the count never falls below 0.</summary>
    public void Hide()
    {
        loadingCount--;
        if (loadingCount <= 0)
        {
            ForceHide();
        }
    }

    /// <summary>Says beside the icon why it turns for longer than usual; none takes the words away.</summary>
    public void Say(string? words)
    {
        waitText.text = words ?? "";
        EngineUtility.SetActive(waitPlate, words is not null);
    }

    public void ForceHide()
    {
        loadingCount = 0;
        loadingIcon.Owner.SetActive(false);
    }
}

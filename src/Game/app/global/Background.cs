using Extensions;

namespace Orbelin.Client;

/// <summary>The picture behind every scene.</summary>
public sealed partial class Background : SingletonComponent<Background>
{
    private readonly HashSet<Component> covers = [];
    private UIImage backgroundImage = null!;
    private Sprite? defaultSprite;

    /// <summary>Null shows the default picture.</summary>
    public void SetBackground(Sprite? sprite) => backgroundImage.sprite = sprite ?? defaultSprite;

    /// <summary>The picture is left undrawn while anything covers the whole screen with a picture of its own.</summary>
    public void SetCovered(Component by, bool covered)
    {
        if (covered ? covers.Add(by) : covers.Remove(by))
        {
            backgroundImage.Owner.SetActive(covers.Count == 0);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        SetBackground(backgroundImage.sprite);
    }
}

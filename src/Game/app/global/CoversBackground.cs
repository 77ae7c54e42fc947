namespace Orbelin.Client;

/// <summary>
/// On a scene's own backdrop, which covers the screen once it has its picture: while it shows, the picture behind
/// every scene is not drawn, as it would fill a screenful of pixels that nobody sees.
/// </summary>
public sealed class CoversBackground : Component
{
    private bool covers;

    public required UIImage Backdrop { get; init; }

    protected override void OnUpdate() => Cover(Backdrop.sprite is not null);

    protected override void OnDisable() => Cover(false);

    protected override void OnDestroy() => Cover(false);

    private void Cover(bool wanted)
    {
        if (wanted != covers && Background.HasInstance)
        {
            covers = wanted;
            Background.Instance!.SetCovered(this, wanted);
        }
    }
}

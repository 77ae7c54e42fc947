using Constants;
using Modules.Animation;

namespace Orbelin.Client.Scene.Craft;

/// <summary>The anvil, with the product hovering over it until the hammer falls.</summary>
public sealed partial class CraftAnimationView : Component
{
    private AnimationPlayer animationPlayer = null!;
    private UIImage anvilImage = null!;
    private Sprite? anvilSprite;
    private Sprite? runeanvilSprite;

    /// <summary>Where the product's picture goes.</summary>
    internal EngineObject ProductRoot { get; private set; } = null!;

    public void Setup(Rarity rarity) =>
        anvilImage.sprite = rarity is Rarity.Epic or Rarity.Legendary ? runeanvilSprite : anvilSprite;

    public Task Play() => animationPlayer.Play("Craft");
}

using Constants;
using Modules.TextData;
using Orbelin.Client.Scene.Shop;

namespace Orbelin.Client.Scene.Craft;

/// <summary>Stands in for the list until the player owns a blueprint, and leads to the shop.</summary>
public sealed class BlueprintEmptyPanel : Component
{
    public static readonly Template<BlueprintEmptyPanel> Template = new(panel => Skin.Panel(
            Skin.Heading(TextData.Craft.CraftBlueprintEmptyWindow_Title).Centered(),
            Skin.Divider(),
            Skin.Icon(Glyph.Craft, 128),
            Skin.Paragraph(TextData.Craft.CraftBlueprintEmptyWindow_Message),
            Skin.Note(TextData.Craft.CraftBlueprintEmptyWindow_Notice).Centered(),
            Skin.Row(panel.buyBlueprintButton =
                    Skin.Button(ButtonKind.Positive, TextData.Craft.CraftBlueprintEmptyWindow_Button, Glyph.Shop))
                .Centered())
        .Padded(Gap.Huge).Fixed(width: 950));

    private UIButton buyBlueprintButton = null!;
    private bool initialized;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        buyBlueprintButton.OnClick(BuyBlueprint);
        initialized = true;
    }

    /// <summary>Leads to the shop's blueprints.</summary>
    public void BuyBlueprint() =>
        SceneManager.Instance.Transition(new ShopSceneArgument { Tab = ShopConstants.ShopTab.Blueprint });
}

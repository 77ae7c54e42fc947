using Constants;
using Modules.TextData;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Scene.Gacha;
using Orbelin.Client.Scene.Home;
using Orbelin.Client.Scene.Quest;
using Orbelin.Client.Scene.Shop;

namespace Orbelin.Client;

/// <summary>The scenes that the footer leads to, in its order, with their names.</summary>
public static class MainScenes
{
    public static readonly IReadOnlyList<Scenes> All =
        [Scenes.Home, Scenes.Quest, Scenes.Citadel, Scenes.Equipment, Scenes.Craft, Scenes.Gacha, Scenes.Shop];

    /// <summary>A fresh argument that enters the scene as its footer button does.</summary>
    public static SceneArgument ArgumentOf(Scenes scene) => scene switch
    {
        Scenes.Home => new HomeSceneArgument(),
        Scenes.Quest => new QuestSceneArgument(),
        Scenes.Citadel => new CitadelSceneArgument(),
        Scenes.Equipment => new EquipmentSceneArgument(),
        Scenes.Craft => new CraftSceneArgument(),
        Scenes.Gacha => new GachaSceneArgument(),
        Scenes.Shop => new ShopSceneArgument(),
        _ => throw new ArgumentOutOfRangeException(nameof(scene), scene, "It is not a main scene."),
    };

    /// <summary>The name on the footer button and in the header.</summary>
    public static TextData.Common NameOf(Scenes scene) => scene switch
    {
        Scenes.Home => TextData.Common.FooterHome,
        Scenes.Quest => TextData.Common.FooterQuest,
        Scenes.Citadel => TextData.Common.FooterCitadel,
        Scenes.Equipment => TextData.Common.FooterEquipment,
        Scenes.Craft => TextData.Common.FooterCraft,
        Scenes.Gacha => TextData.Common.FooterGacha,
        Scenes.Shop => TextData.Common.FooterShop,
        _ => throw new ArgumentOutOfRangeException(nameof(scene), scene, "It is not a main scene."),
    };
}

using System.Reflection;
using System.Text.RegularExpressions;
using Modules.TextData;
using Packer;
using Orbelin.Client;
using Orbelin.Client.Feature.AdSense;
using Orbelin.Client.Feature.BonusBoost;
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Master;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.CharacterDetail;
using Orbelin.Client.Scene.Home;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Scene.Quest;
using Orbelin.Client.Scene.Shop;
using Orbelin.Client.Utility;
using static Constants.AdSenseConstants;

namespace Game.Testing.Texts;

/// <summary>
/// The wrapped labels whose words the code picks from a family of texts, and the family of each. A view's label is
/// laid out wherever a template places the view, so a family that shows in places of several widths is judged in each.
/// </summary>
public static partial class WrappedPlaces
{
    /// <summary>Values that read like a player's: a figure of a few digits for each placeholder.</summary>
    private static readonly object?[] Values = [120, 35, 87, 3, 12, 5, 2, 40, 15];

    /// <summary>A text with its placeholders filled as a player would see them.</summary>
    public static string Filled(string? text) => TextData.FormatText(text, Values);

    public static IReadOnlyList<WrappedPlace> All { get; } =
    [
        new(typeof(CommonDialog), nameof(CommonDialog.ContentText), _ => DialogBodies()),
        new(typeof(SkillInfoView), "descriptionText", _ => Described(
            ActiveSkillMaster.GetAllRecords().Select(skill => skill.Description)
                .Concat(PassiveSkillMaster.GetAllRecords().Select(skill => skill.Description)))),
        new(typeof(HomeView), "tipsText", _ => Described(TipsMaster.GetAllRecords().Select(tip => tip.Text))),
        new(typeof(NaviCharacterController), "naviCharacterText", view => Described(
            from talk in GuildStaffTalkMaster.GetAllRecords()
            where talk.Category == ((NaviCharacterController)view).Category
            select talk.Message)),
        new(typeof(GuildStaffListItemView), "descriptionText", _ =>
            from staff in GuildStaffMaster.GetAllRecords()
            select TextData.Format(staff.Description, staff.AbilityArgument)),
        new(typeof(ShopListItemView), "descriptionText", _ =>
            from product in ShopMaster.GetAllRecords()
            from left in new[] { "", TextData.Format(TextData.Shop.SaleLimitMessage, 3) + "\n" }
            select TextData.Get(product.Description) + "\n" + left),
        new(typeof(AdSenseReceiveView), "descriptionText", _ =>
            Described(AdSenseMaster.GetAllRecords().Select(offer => offer.Description))),
        new(typeof(QuestDetailPanelBaseView), "descriptionText", _ =>
            Described(DungeonMaster.GetAllRecords().Select(dungeon => dungeon.Description))),
        new(typeof(EquipmentEffectView), "effectText", _ => AbilityTexts()),
        new(typeof(FacilityInfoView), "descriptionText", FacilityTexts),
        new(typeof(BonusBoostsWindow), "descriptionText", _ =>
            from offer in AdSenseMaster.GetAllRecords()
            where offer.Category is AdSenseCategory.ActionPointChargeBoost or AdSenseCategory.ExpBoost
            select TextData.Get(offer.Description) ?? ""),
    ];

    /// <summary>
    /// Each ability as a piece can roll it, with the least and with the most of its bounds (which fix an element or a
    /// status where the type takes one), and each unique ability with its own arguments; one ability a line.
    /// </summary>
    private static IEnumerable<string> AbilityTexts()
    {
        var rolled = from ability in EquipmentAbilityMaster.GetAllRecords()
                     from arguments in new float?[][]
                     {
                         [ability.MinArgument1, ability.MinArgument2, ability.MinArgument3, ability.MinArgument4],
                         [ability.MaxArgument1, ability.MaxArgument2, ability.MaxArgument3, ability.MaxArgument4],
                     }
                     select EquipmentUtility.GetAbilityText(ability.AbilityId, arguments);
        var unique = from ability in EquipmentUniqueAbilityMaster.GetAllRecords()
                     let text = EquipmentUtility.GetAbilityText(
                         ability.AbilityId,
                         [ability.Argument1, ability.Argument2, ability.Argument3, ability.Argument4])
                     select TextData.Format(TextData.Product.EquipmentUniqueAbilityFormat, text);
        return rolled.Concat(unique);
    }

    /// <summary>
    /// What the facilities do at each of their levels, or, where the view shows one still to be built (in the smaller
    /// size), what building each would do.
    /// </summary>
    private static IEnumerable<string> FacilityTexts(Component view)
    {
        var label = (UIText)typeof(FacilityInfoView)
            .GetField("descriptionText", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(view)!;
        var facilities = FacilityMaster.GetAllRecords();
        return label.Text.FontSize == TextSize.Note
            ? facilities.Select(facility => TextData.Get(facility.BuildText)).OfType<string>()
            : from facility in facilities
              from status in FacilityStatusMaster.GetRecordsByFacilityId(facility.FacilityId)
              select TextData.Format(facility.EffectText, status.Argument);
    }

    /// <summary>The catalogue's texts of these identifiers, their placeholders filled.</summary>
    private static IEnumerable<string> Described(IEnumerable<string?> identifiers) =>
        identifiers.Distinct().Select(TextData.Get).OfType<string>().Select(Filled);

    /// <summary>
    /// The texts that the code hands to a common dialog by key, found where it asks one or tells one: a body that
    /// the code makes up of other words is not among them.
    /// </summary>
    private static IEnumerable<string> DialogBodies()
    {
        var folder = Path.Combine(Checkout.Root, "src", "Game");
        var sources = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !Path.GetRelativePath(folder, path).StartsWith("obj", StringComparison.Ordinal));
        var keys = from path in sources
                   let code = File.ReadAllText(path)
                   from Match call in DialogCall.Matches(code)
                   from Match key in TextKey.Matches(Arguments(code, call.Index + call.Length))
                   select $"{key.Groups["category"].Value}-{key.Groups["key"].Value}";
        return Described(keys);
    }

    /// <summary>The text of a call's arguments, up to the bracket that closes them.</summary>
    private static string Arguments(string code, int start)
    {
        var (depth, end) = (1, start);
        while (end < code.Length && depth > 0)
        {
            depth += code[end] switch
            {
                '(' => 1,
                ')' => -1,
                _ => 0,
            };
            end++;
        }

        return code[start..end];
    }

    [GeneratedRegex(@"CommonDialog\.(Ask|Tell|Create)\(")]
    private static partial Regex DialogCall { get; }

    [GeneratedRegex(@"TextData\.(?<category>[A-Z]\w*)\.(?<key>[A-Z]\w*)")]
    private static partial Regex TextKey { get; }
}

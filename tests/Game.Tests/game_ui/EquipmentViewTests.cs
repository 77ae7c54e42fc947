/*
 * Checks the small views that describe a piece of equipment: status lines, the strip of roles that
 * may wear it, and the role icons. The views are created straight on a bare canvas and filled by
 * hand, without opening a window. What they show is read back from the labels and icons found
 * beneath them. A game still has to be running, since names, pictures and equipment come from its
 * data.
 */
using Constants;
using Orbelin.Client;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.EquipmentStatus;
using Orbelin.Client.Module.UI;
using static Constants.StatusConstants;

namespace Game.Tests.GameUI;

public sealed class EquipmentViewTests : IDisposable
{
    /// <summary>
    /// Names no role in the data, so the strip shows all six for it; the sword below names only the
    /// fighter.
    /// </summary>
    private const uint OpenDagger = 701011;
    private const uint FightersSword = 703011;

    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);
    private readonly EngineObject canvas = Skin.Canvas(new EngineObject()).Owner;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Only values above zero get a plus: 12 becomes "+12" for agility and "+12%" for magic
    /// reduction, while zero stays bare and -5 keeps its own sign.
    /// </summary>
    [Theory]
    [InlineData(StatusType.Attack, 0, "0% (upgrades 2/6)")]
    [InlineData(StatusType.Hp, -5, "-5% (upgrades 2/6)")]
    [InlineData(StatusType.MagicReduction, 12, "+12% (upgrades 2/6)")]
    [InlineData(StatusType.Agility, 12, "+12 (upgrades 2/6)")]
    [InlineData(StatusType.Accuracy, -5, "-5 (upgrades 2/6)")]
    [InlineData(StatusType.Evasion, 0, "0 (upgrades 2/6)")]
    public void A_status_line_signs_its_value_and_is_a_percentage_but_for_agility_accuracy_and_evasion(
        StatusType status, int value, string shown)
    {
        var line = EquipmentStatusItemView.Template.Create(canvas);

        line.SetContents(status, value, grade: 2, maxGrade: 6);

        Assert.Equal([status.ToStatusName(), shown], Texts(line));
    }

    [Fact]
    public void Status_lines_add_up_until_they_are_released()
    {
        var view = EquipmentStatusView.Template.Create(canvas);
        view.Initialize();
        // Add returns the id of the new piece, which is then used to fetch it.
        var equipment = UserEquipmentModel.Instance.GetEquipment(UserEquipmentModel.Instance.Add(OpenDagger))!;
        var statuses = EquipmentStatusMaster.GetRecordsByEquipmentId(OpenDagger)
            .Select(row => row.Status.ToStatusName())
            .ToArray();

        view.SetContents(equipment);
        // Filling the view a second time appends to the lines instead of replacing them, so a
        // caller that reuses a view must release it first.
        view.SetContents(equipment);
        Assert.Equal([.. statuses, .. statuses], Lines());

        view.ReleaseContents();
        view.SetContents(equipment);
        Assert.Equal(statuses, Lines());

        string[] Lines() => [.. game.FindAll<EquipmentStatusItemView>(view).Select(line => Texts(line)[0])];
    }

    [Theory]
    [InlineData(OpenDagger, new[] { Role.Tank, Role.Fighter, Role.Shooter, Role.Wizard, Role.Support, Role.Healer })]
    [InlineData(FightersSword, new[] { Role.Fighter })]
    public void The_role_strip_shows_who_may_wear_the_piece_and_everyone_where_it_names_nobody(
        uint equipmentId, Role[] shown)
    {
        var strip = EquipRoleView.Template.Create(canvas);

        // The strip is filled with the other piece first, so icons left over from it would show in
        // the result.
        strip.Set(equipmentId == OpenDagger ? FightersSword : OpenDagger);
        strip.Set(equipmentId);

        Assert.Equal(shown, game.FindAll<RoleIconView>(strip).Select(icon => icon.Current));
    }

    [Fact]
    public void The_icons_of_one_role_share_one_picture_and_take_the_strips_size()
    {
        var strips = new[] { EquipRoleView.Template.Create(canvas), EquipRoleView.Template.Create(canvas) };
        var thumbnailIcon = Skin.RoleIcon();
        thumbnailIcon.Set(Role.Tank);

        Array.ForEach(strips, strip => strip.Set(OpenDagger));

        // Tank comes first in the strip of the dagger, so index 0 is the same role as the icon
        // made above.
        var tanks = strips.Select(strip => game.FindAll<RoleIconView>(strip)[0]).ToArray();
        // Same compares references: equal copies of the picture would fail.
        Assert.All(tanks, icon => Assert.Same(thumbnailIcon.Image().sprite, icon.Image().sprite));
        Assert.All(tanks, icon => Assert.Equal(new Vector2(45, 45), icon.Transform.Size));
    }

    [Fact]
    public void A_role_without_a_picture_shows_none_and_reports_none()
    {
        var icon = RoleIconView.Template.Create(canvas);
        // Gives the icon a picture first, so that the null below shows it was cleared.
        icon.Set(Role.Wizard);

        // The enum has no such value; the icon falls back to None instead of keeping the wizard.
        icon.Set((Role)99);

        Assert.Equal(Role.None, icon.Current);
        Assert.Null(icon.Image().sprite);
    }

    private string[] Texts(Component within) =>
        [.. game.FindAll<Label>(within).Select(label => label.VisibleText)];
}

/// <summary>
/// Reaches the picture inside an icon for the assertions; the file modifier keeps the extension out
/// of other tests.
/// </summary>
file static class RoleIconPicture
{
    public static UIImage Image(this RoleIconView icon) => icon.GetComponentInChildren<UIImage>()!;
}

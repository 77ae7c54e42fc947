/*
 * Checks the window that asks before a weapon is put on, swapped or taken off. The tests pick
 * weapons from the player's saved data by their properties, open the window for a wearer and read
 * the outcome from the same data objects. Open prepares and shows the window, and Line reads one
 * status row as a value and an arrow. The saved data must hold a worn and a spare weapon, and some
 * with and without agility.
 */
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window.EquipConfirm;
using Orbelin.Client.Module.Window.EquipmentDetail;
using static Constants.EquipmentConstants;
using static Constants.StatusConstants;

namespace Game.Tests.GameUI;

public sealed class EquipConfirmWindowTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(Players.MidGame);

    private static UserEquipmentData[] Weapons => UserEquipmentModel.Instance.GetEquipments(EquipmentType.Weapon);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_confirming_changes_what_is_worn()
    {
        var worn = Weapons.First(each => each.EquipTargetUniqueId != null);
        var spare = Weapons.First(each => each.EquipTargetUniqueId is null);
        var wearer = worn.EquipTargetUniqueId!.Value;

        // Cancelling gives a false result and leaves the weapon with its wearer.
        var declined = Open(wearer, spare);
        game.Click(TextData.Common.Cancel);
        Assert.Equal((false, wearer), (declined.Result, worn.EquipTargetUniqueId));

        var accepted = Open(wearer, spare);
        game.Click(accepted.EquipButton);
        // A swap touches both pieces: the old weapon loses its wearer as the new one gains it.
        Assert.Equal((true, null, wearer), (accepted.Result, worn.EquipTargetUniqueId, spare.EquipTargetUniqueId));

        // Passing no weapon means taking off what is worn, here the spare put on just before.
        game.Click(Open(wearer, null).EquipButton);
        Assert.Null(spare.EquipTargetUniqueId);
    }

    [Fact]
    public void Arrows_mark_what_rises_and_falls_and_flat_statuses_are_no_percentages()
    {
        var wearer = Weapons.First(each => each.EquipTargetUniqueId != null).EquipTargetUniqueId!.Value;
        // The weakest weapon with agility is set against the strongest without, so changing to it
        // must lower attack and raise agility from nothing.
        var swift = Weapons.Where(each => Has(each, StatusType.Agility)).MinBy(Attack)!;
        var strong = Weapons.Where(each => !Has(each, StatusType.Agility)).MaxBy(Attack)!;
        // The strong weapon is put on first, so that the comparison starts from a known piece.
        Open(wearer, strong);
        game.Click(TextData.Equipment.EquipConfirmDialog_EquipButton);

        var window = Open(wearer, swift);
        var sides = game.FindAll<EquipmentView>(window);
        // The first side is what is worn now and has no arrow; the second is the candidate, and
        // its arrows compare it with the first.
        Assert.Equal(($"+{Attack(strong)}%", null), Line(sides[0], "Attack"));
        Assert.Equal(($"+{Attack(swift)}%", "down"), Line(sides[1], "Attack"));
        var agility = $"+{swift.GetStatusValue(StatusType.Agility)}";
        Assert.Equal((agility, "up"), Line(sides[1], "Agility"));

        game.Click(game.FindAll<ThumbnailView>(sides[1])[0]);
        // The detail window shows the same value but no arrow, as nothing is compared there.
        Assert.Equal((agility, null), Line(game.Window<EquipmentDetailWindow>(), "Agility"));

        static bool Has(UserEquipmentData weapon, StatusType status) => weapon.GetStatusTypes().Contains(status);
        static int Attack(UserEquipmentData weapon) => weapon.GetStatusValue(StatusType.Attack);
    }

    private EquipConfirmWindow Open(ulong wearer, UserEquipmentData? weapon)
    {
        var window = EquipConfirmWindow.Template.Create();
        window.Set(EquipmentType.Weapon, wearer, weapon?.UniqueId);
        return game.Open(window);
    }

    /// <summary>
    /// Finds the label by its exact text, then reads its parent as the row: the second text is the
    /// value and the only image the arrow. A row without an image or sprite gives null, and more
    /// than one image throws.
    /// </summary>
    private (string Value, string? Arrow) Line(Entity within, string status)
    {
        var line = game.FindAll<UIText>(within).Single(label => label.text == status).Owner.Parent;
        return (game.FindAll<UIText>(line)[1].text, game.FindAll<UIImage>(line).SingleOrDefault()?.sprite?.Name);
    }
}

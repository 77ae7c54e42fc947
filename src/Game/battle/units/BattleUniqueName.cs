namespace Orbelin.Battle;

/// <summary>Tells namesakes apart by a letter.</summary>
public static class BattleUniqueName
{
    // The letters are the game's own: E comes before D, X twice, and there is no Z.
    public const string NameIdentifier = "ABCEDFGHIJKLMNOPQRSTUVWXXY";

    public static void SetUniqueName()
    {
        var groups = BattleUnitManager.Instance.GetAllUnits().GroupBy(unit => unit.Name);
        foreach (var namesakes in groups.Where(group => group.Count() > 1))
        {
            foreach (var (index, unit) in namesakes.Index())
            {
                unit.SetName(unit.CrownName, $"{namesakes.Key}({NameIdentifier.ElementAtOrDefault(index)})");
            }
        }
    }
}

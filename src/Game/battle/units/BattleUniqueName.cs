namespace Orbelin.Battle;

/// <summary>Tells namesakes apart by a letter.</summary>
public static class BattleUniqueName
{
    public const string NameIdentifier = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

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

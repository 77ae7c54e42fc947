using Extensions;
using Modules.Devkit.Console;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>
/// The base of the game's tables. A lookup by key reports a miss and gives null, unless its name begins with
/// <c>Find</c>; a lookup of a group is silent.
/// </summary>
public abstract partial class Master<TKey, TMaster, TMasterContainer, TMasterRecord>
    : Modules.Master.Master<TKey, TMaster, TMasterContainer, TMasterRecord>
    where TKey : notnull
    where TMaster : Master<TKey, TMaster, TMasterContainer, TMasterRecord>, new()
    where TMasterContainer : MasterContainer<TMasterRecord>
    where TMasterRecord : class
{
    /// <summary>In the order of the file.</summary>
    public static new IEnumerable<TMasterRecord> GetAllRecords() => Instance.Records.Values;

    protected static new TMasterRecord? GetRecord(TKey key)
    {
        var record = FindRecord(key);
        if (record == null)
        {
            EngineConsole.Event(
                MasterManager.ConsoleEventName,
                MasterManager.ConsoleEventColor,
                $"Master record not found.\nType : {typeof(TMaster).FullName}\nKey : {key.ToJson()}",
                LogType.Error);
        }

        return record;
    }

    protected static TMasterRecord? FindRecord(TKey key) => Instance.Records.GetValueOrDefault(key);

    /// <summary>Each group keeps the order of the file.</summary>
    protected Dictionary<TGroup, TMasterRecord[]> Group<TGroup>(Func<TMasterRecord, TGroup> group)
        where TGroup : notnull =>
        Records.Values.GroupBy(group).ToDictionary(rows => rows.Key, rows => rows.ToArray());

    /// <summary>Each group ascends by <paramref name="order"/>; equal records keep the order of the file.</summary>
    protected Dictionary<TGroup, TMasterRecord[]> Group<TGroup, TOrder>(
        Func<TMasterRecord, TGroup> group, Func<TMasterRecord, TOrder> order)
        where TGroup : notnull =>
        Records.Values.GroupBy(group).ToDictionary(rows => rows.Key, rows => rows.OrderBy(order).ToArray());
}

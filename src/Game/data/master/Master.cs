/*
 * Keeps the records of one table by key and gives access to its single instance. Create makes the
 * instance and registers it with MasterManager, and must run before Instance is read. SetRecords
 * then fills the table, from a loaded file or through Fill.
 */
namespace Modules.Master;

/// <summary>A read-only design table, of which a game has one instance.</summary>
public abstract partial class Master<TKey, TMaster, TMasterContainer, TMasterRecord> : IMaster
    where TKey : notnull
    where TMaster : Master<TKey, TMaster, TMasterContainer, TMasterRecord>, new()
    where TMasterContainer : MasterContainer<TMasterRecord>
    where TMasterRecord : class
{
    /// <summary>
    /// Static in a generic class, so each table type has a slot of its own.
    /// </summary>
    private static readonly RunLocal<TMaster?> instance = new();

    private readonly OrderedDictionary<TKey, TMasterRecord> records = [];

    public static TMaster Instance =>
        instance.Value ?? throw new InvalidOperationException($"{typeof(TMaster).FullName} not created.");

    public static bool IsExist => instance.Value != null;

    /// <summary>In the order of the file.</summary>
    public IReadOnlyDictionary<TKey, TMasterRecord> Records => records;

    public static IMaster Create()
    {
        if (!IsExist)
        {
            // Set before registering, because Instance reads it; later calls return the same table
            // without registering again.
            instance.Value = new TMaster();
            MasterManager.Instance.Register(Instance);
        }

        return Instance;
    }

    /// <summary>Makes the table hold just these records, ready for every lookup, without a file.</summary>
    internal static void Fill(params IEnumerable<TMasterRecord> records)
    {
        Create();
        Reference.Clear();
        Instance.SetRecords([.. records]);
        // Called directly rather than through Setup, so an exception reaches the caller.
        Instance.OnSetup();
    }

    /// <summary>
    /// Gives null for an unknown key.
    /// </summary>
    public TMasterRecord? GetRecord(TKey key) => Records.GetValueOrDefault(key);

    public IEnumerable<TMasterRecord> GetAllRecords() => records.Values;

    public void SetRecords(TMasterRecord?[] masterRecords)
    {
        // Old records go first, so a failure midway leaves a partial table: keys 1, 2, 2 keep the
        // first two records and throw on the third.
        records.Clear();
        foreach (var record in masterRecords)
        {
            SetRecord(record);
        }
    }

    public void SetRecord(TMasterRecord? record)
    {
        // Null entries are skipped without an error.
        if (record != null && !records.TryAdd(GetRecordKey(record), record))
        {
            throw new InvalidDataException(
                "Master record error!\nRecords same key already exists.\n\n" +
                $" Master : {typeof(TMaster).FullName}\nKey : {GetRecordKey(record)}\n");
        }
    }
}

using System.Reflection;
using Extensions;
using MessagePack;
using Modules.Master;
using Orbelin.Client.Master;

namespace Packer.Tables;

/// <summary>One of the game's tables, for code that treats all of them alike. It needs no running game.</summary>
public sealed class MasterTable(Type tableType)
{
    private const BindingFlags InheritedInternalStatic =
        BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    private const BindingFlags AnyCase = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    /// <summary>In the order of registration.</summary>
    public static IReadOnlyList<MasterTable> All =>
        [.. MasterDefinition.GetAllMasters().Select(table => new MasterTable(table.GetType()))];

    /// <summary>"Item" for <see cref="ItemMaster"/>.</summary>
    public string Name => MasterManager.DeleteMasterSuffix(tableType.Name);

    public Type RecordType => ContainerType.BaseType!.GenericTypeArguments[0];

    /// <summary>The constructor whose parameters are the table's columns, in their order.</summary>
    public ConstructorInfo RecordConstructor => field ??=
        RecordType.GetConstructors().Single(constructor => constructor.GetParameters().Length > 0);

    /// <summary>In the order of the constructor's parameters.</summary>
    public IReadOnlyList<TableColumn> Columns => field ??=
    [
        .. from parameter in RecordConstructor.GetParameters()
           let member = RecordType.GetProperty(parameter.Name!, AnyCase)!
           select new TableColumn(member.Name, member.PropertyType),
    ];

    private object Sample => field ??= Activator.CreateInstance(tableType)!;

    private MethodInfo KeyMethod =>
        field ??= tableType.GetMethod("GetRecordKey", BindingFlags.NonPublic | BindingFlags.Instance)!;

    private Type ContainerType => tableType.GetNestedType(nameof(ItemMaster.Container))!;

    public string GetFileName(AesCryptoKey? key) => MasterFileFormat.GetFileName(tableType, key);

    /// <summary>A record with a value for each of the <see cref="Columns"/>.</summary>
    public object Create(IEnumerable<object?> values) => RecordConstructor.Invoke([.. values]);

    /// <summary>What the game files the record under. No two records of a table may share it.</summary>
    public object KeyOf(object record) => KeyMethod.Invoke(Sample, [record])!;

    /// <summary>Puts the records behind the table's lookups. It throws where loading them would fail.</summary>
    public void Fill(IEnumerable<object> records) =>
        tableType.GetMethod(nameof(ItemMaster.Fill), InheritedInternalStatic)!
            .Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, [ToArray(records)], culture: null);

    /// <summary>The bytes of a master file that holds these records, the same for the same records and key.</summary>
    public byte[] Write(IEnumerable<object> records, AesCryptoKey? key)
    {
        var container = Activator.CreateInstance(ContainerType);
        ContainerType.GetField(nameof(MasterContainer<>.records))!.SetValue(container, ToArray(records));

        var options = MasterFileFormat.CreateSerializerOptions(lz4Compression: true);
        var bytes = MessagePackSerializer.Serialize(ContainerType, container, options);
        return key == null ? bytes : bytes.Encrypt(key)!;
    }

    private Array ToArray(IEnumerable<object> records)
    {
        object[] untyped = [.. records];
        var array = Array.CreateInstance(RecordType, untyped.Length);
        untyped.CopyTo(array, 0);
        return array;
    }
}

/*
 * Lets a status record keep plain int fields and still be read and written by StatusType. The
 * owner builds this view afresh from references to its fields whenever it needs one, and Get and
 * Set go through Field, which picks the reference for a type. A write therefore lands in the
 * owner's field, not in a copy. As a ref struct the view cannot be kept in a class's field.
 */
using System.Runtime.CompilerServices;
using static Constants.StatusConstants;

namespace Orbelin.Data;

/// <summary>
/// A status record's own fields, reached by status type: what is not a status, or a status the record does not
/// hold, reads as 0 and is not stored.
/// </summary>
internal readonly ref struct StatusFields
{
    /// <summary>
    /// Readonly applies to the reference, which cannot be pointed elsewhere after construction; the
    /// int behind it can still be written, and Set depends on that.
    /// </summary>
    private readonly ref int hp;
    private readonly ref int mp;
    private readonly ref int attack;
    private readonly ref int physicalDefense;
    private readonly ref int magicDefense;
    private readonly ref int agility;
    private readonly ref int criticalRate;
    private readonly ref int accuracy;
    private readonly ref int evasion;
    private readonly ref int physicalReduction;
    private readonly ref int magicReduction;

    /// <summary>The fields of a record that holds no reductions.</summary>
    public StatusFields(
        ref int hp,
        ref int mp,
        ref int attack,
        ref int physicalDefense,
        ref int magicDefense,
        ref int agility,
        ref int criticalRate,
        ref int accuracy,
        ref int evasion)
    {
        // The two reduction references are left unassigned here and so are null references, which
        // Get and Set recognise.
        this.hp = ref hp;
        this.mp = ref mp;
        this.attack = ref attack;
        this.physicalDefense = ref physicalDefense;
        this.magicDefense = ref magicDefense;
        this.agility = ref agility;
        this.criticalRate = ref criticalRate;
        this.accuracy = ref accuracy;
        this.evasion = ref evasion;
    }

    /// <summary>
    /// The parameters share one type, so two arguments in the wrong order would compile and
    /// silently swap two statuses. Keep each caller's list in this order.
    /// </summary>
    public StatusFields(
        ref int hp,
        ref int mp,
        ref int attack,
        ref int physicalDefense,
        ref int magicDefense,
        ref int agility,
        ref int criticalRate,
        ref int accuracy,
        ref int evasion,
        ref int physicalReduction,
        ref int magicReduction)
        : this(
            ref hp,
            ref mp,
            ref attack,
            ref physicalDefense,
            ref magicDefense,
            ref agility,
            ref criticalRate,
            ref accuracy,
            ref evasion)
    {
        this.physicalReduction = ref physicalReduction;
        this.magicReduction = ref magicReduction;
    }

    public int Get(StatusType type)
    {
        ref var field = ref Field(type);
        // The test must come before the read, because reading through a null reference throws. For
        // EquipmentStatus, which passes no reductions, a request for PhysicalReduction ends here
        // as 0.
        return Unsafe.IsNullRef(ref field) ? 0 : field;
    }

    public void Set(StatusType type, int value)
    {
        ref var field = ref Field(type);
        if (!Unsafe.IsNullRef(ref field))
        {
            field = value;
        }
    }

    /// <summary>
    /// Returns a reference, not a value, so that Get and Set can share one mapping. A new status
    /// needs a case here as well as a field and a constructor parameter.
    /// </summary>
    private ref int Field(StatusType type)
    {
        switch (type)
        {
            case StatusType.Hp:
                return ref hp;
            case StatusType.Mp:
                return ref mp;
            case StatusType.Attack:
                return ref attack;
            case StatusType.PhysicalDefense:
                return ref physicalDefense;
            case StatusType.MagicDefense:
                return ref magicDefense;
            case StatusType.Agility:
                return ref agility;
            case StatusType.CriticalRate:
                return ref criticalRate;
            case StatusType.Accuracy:
                return ref accuracy;
            case StatusType.Evasion:
                return ref evasion;
            case StatusType.PhysicalReduction:
                return ref physicalReduction;
            case StatusType.MagicReduction:
                return ref magicReduction;
            // Gives an unknown type the same null reference as a field that was not supplied, so
            // callers need one test for both.
            default:
                return ref Unsafe.NullRef<int>();
        }
    }
}

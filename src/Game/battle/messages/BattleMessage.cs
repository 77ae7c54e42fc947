/*
 * Turns battle events into lines of text and hands them to BattleMessageManager, which gathers
 * them until Apply makes one message of them. Most methods only append, so the caller decides
 * which lines share a message and must call Apply at the end. The wave and destruction lines end
 * their message themselves. Where the wording depends on the unit's side, BySide picks the line,
 * and a unit of neither side gets a blank line or, for damage, none.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using static Constants.BattleConstants;
using static Constants.BattleStateConstants;
using static Constants.StatusConstants;
using Line = Modules.TextData.TextData.BattleMessage;

namespace Orbelin.Battle;

/// <summary>Writes the lines of the log.</summary>
public static class BattleMessage
{
    public static void Append(string message) => BattleMessageManager.Instance.Append(message);

    /// <summary>
    /// The text is formatted before it is passed on, so the manager only sees finished strings.
    /// </summary>
    internal static void Append(Line line, params object?[] args) => Append(TextData.Format(line, args));

    /// <summary>Appends a line whose first argument is the unit's name.</summary>
    internal static void Append(Line line, BattleUnit unit, params object?[] args) =>
        Append(TextData.Format(line, [GetUnitNameText(unit), .. args]));

    /// <summary>
    /// The index counts characters in the message being gathered, not lines, and no line break is
    /// added to what is inserted.
    /// </summary>
    public static void Insert(string message, int index) => BattleMessageManager.Instance.Insert(message, index);

    /// <summary>Ends the message.</summary>
    public static void Apply() => BattleMessageManager.Instance.ApplyText();

    /// <summary>Appends a line about the unit, and ends the message with it.</summary>
    internal static void Apply(Line line, BattleUnit unit, params object?[] args)
    {
        // The line must go in before the message is ended, or it would open the next one.
        Append(line, unit, args);
        Apply();
    }

    public static void WaveStart() => Announce(Line.EnemyAppeared);

    public static void DestructionEnemy() => Announce(Line.DestructionEnemy);

    public static void DestructionAlly() => Announce(Line.DestructionAlly);

    public static void DefaultAttack(BattleUnit from) => Append(Line.Attack, from);

    public static void UseSkill(BattleUnit from, string? skillName) =>
        Append(Line.UseSkill, from, $"<color=#3DC59F>{skillName}</color>");

    public static void Heal(BattleUnit unit, int heal) => Append(Line.Heal, unit, heal);

    public static void AddShield(BattleUnit unit, int shield) => Append(Line.Shield, unit, shield);

    public static void BlockShield(BattleUnit unit, int shield) => Append(Line.BlockShield, unit, shield);

    public static void Protect(BattleUnit from, BattleUnit to) => Append(Line.Protect, from, GetUnitNameText(to));

    public static void AddDamageText(BattleUnit target, DamageType damageType, int damage, bool isCritical)
    {
        // Two choices meet here, critical or not and then the side of the unit that was hit, which
        // makes four possible lines.
        var line = isCritical
            ? BySide(target, Line.CriticalToAlly, Line.CriticalToEnemy)
            : BySide(target, Line.DamageToAlly, Line.DamageToEnemy);

        // The damage has a line only for a unit of either side.
        if (line is { } known)
        {
            Append(known, target, GetDamageText(damageType, damage, isCritical));
        }
    }

    public static void AddMissText(BattleUnit target) =>
        AppendOrBlank(BySide(target, Line.MissToAlly, Line.MissToEnemy), target);

    public static void AddResistText(BattleUnit target) =>
        AppendOrBlank(BySide(target, Line.ResistAlly, Line.ResistEnemy), target);

    public static void Dead(BattleUnit unit) => AppendOrBlank(BySide(unit, Line.KillAlly, Line.KillEnemy), unit);

    /// <summary>
    /// The side comes from the unit that takes the reflected damage, but the name in the line is
    /// that of the other one, passed as from.
    /// </summary>
    internal static void Reflect(BattleUnit from, BattleUnit to) =>
        AppendOrBlank(BySide(to, Line.ReflectDamageToAlly, Line.ReflectDamageToEnemy), from);

    /// <summary>Tells that the status has landed.</summary>
    internal static void Abnormal(BattleUnit target, AbnormalType type)
    {
        // A type without an arm has no line, and AppendOrBlank then writes a blank one.
        Line? line = type switch
        {
            AbnormalType.Sleep => Line.Sleep,
            AbnormalType.Poison => Line.ToxicAttack,
            AbnormalType.Flamed => Line.FlamedAttack,
            AbnormalType.Paralyze => Line.Paralyze,
            AbnormalType.Stun => Line.Stun,
            AbnormalType.Frozen => Line.Frozen,
            _ => null,
        };
        AppendOrBlank(line, target);
    }

    public static void StatusUp(BattleUnit target, StatusType statusType, float upPercent, uint? time) => AppendStatus(
        statusType.IsBuffTextPercent() ? Line.StatusBuffPercent : Line.StatusBuff, target, statusType, upPercent, time);

    public static void StatusDown(BattleUnit target, StatusType statusType, float downPercent, uint? time)
    {
        var line = statusType.IsBuffTextPercent() ? Line.StatusDeBuffPercent : Line.StatusDeBuff;
        AppendStatus(line, target, statusType, downPercent, time);
    }

    /// <summary>
    /// For a stackable content the line also tells how many the player holds. That number is read
    /// during the call, so it includes the drop only if the drop was added beforehand.
    /// </summary>
    public static void Drop(ContentType contentType, uint contentId, uint? num)
    {
        var name = contentType.GetName(contentId);
        if (contentType.CanStack())
        {
            Append(Line.AquireStackDrop, name, num, UserContentsManager.Instance.GetNum(contentType, contentId));
        }
        else
        {
            Append(Line.AquireDrop, name);
        }
    }

    /// <summary>
    /// A unit of neither side has an empty name, even if its Name is set.
    /// </summary>
    public static string GetUnitNameText(BattleUnit unit) => unit.Group switch
    {
        BattleGroup.Ally => $"<color=#DBAB57>{unit.Name}</color>",
        BattleGroup.Enemy => $"<color=#DB5858>{unit.Name}</color>",
        _ => "",
    };

    // The damage is written as the texts' language writes numbers, as the heals and shields are.
    private static string GetDamageText(DamageType damageType, int damage, bool isCritical) =>
        Coloured(damageType, NumberCulture.Grouped(damage), isCritical);

    /// <summary>
    /// The critical arm stands first and so wins over the colour of the damage type. A critical
    /// physical hit is yellow and larger, not red, and a type without an arm stays plain.
    /// </summary>
    private static string Coloured(DamageType damageType, string damage, bool isCritical) => damageType switch
    {
        _ when isCritical => $"<size=115%><color=#FFFA00>{damage}</color></size>",
        DamageType.Physical => $"<color=#FF4037>{damage}</color>",
        DamageType.Magic => $"<color=#B2A5F8>{damage}</color>",
        DamageType.AbnormalStates => $"<color=#D92A8A>{damage}</color>",
        DamageType.Effect => $"<color=#A5E4F8>{damage}</color>",
        _ => damage,
    };

    /// <summary>
    /// Lines already waiting when this is called end up in the same message, ahead of the
    /// announcement.
    /// </summary>
    private static void Announce(Line line)
    {
        Append(TextData.Get(line));
        Apply();
    }

    private static void AppendStatus(Line line, BattleUnit target, StatusType statusType, float value, uint? time)
    {
        // The status line is built first and then, if there is a time, becomes an argument of the
        // turn line that wraps it. A null time leaves it unwrapped.
        var text = TextData.Format(line, GetUnitNameText(target), statusType.ToStatusName(), value);
        Append(time is null ? text : TextData.Format(Line.SkillEffectTurn, time, text));
    }

    private static Line? BySide(BattleUnit unit, Line ally, Line enemy) => unit.Group switch
    {
        BattleGroup.Ally => ally,
        BattleGroup.Enemy => enemy,
        _ => null,
    };

    /// <summary>
    /// The blank still counts as a line: the manager adds a line break to the empty string, so a
    /// following Apply makes a message even if nothing else was written.
    /// </summary>
    private static void AppendOrBlank(Line? line, BattleUnit unit, params object?[] args)
    {
        if (line is { } known)
        {
            Append(known, unit, args);
        }
        else
        {
            Append("");
        }
    }
}

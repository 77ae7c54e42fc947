/*
 * Turns battle events into sound effects by choosing candidate ids from the weapon, the skill or a
 * fixed list. Single sounds and repeats go through PlaySe and DelaySe, while timed sequences are
 * built as a BattleSoundTask. The event methods return at once because the work is started and
 * forgotten; PlaySe and DelaySe return a task for callers that want to wait. Each PlaySe checks
 * the volume again, so muting takes effect in the middle of a series.
 */
using Extensions;
using Modules.Sound;
using Orbelin.Client;
using Orbelin.Client.Master;
using static Constants.SkillConstants;
using static Constants.Sounds.SeIds;

namespace Orbelin.Battle;

/// <summary>The sounds of the fight, which never waits for them. Of several sounds, one is picked each time.</summary>
public static class BattleSound
{
    private const float SwingOuter = 0.15f;
    private const float SwingMiddle = 0.05f;
    private const float ShortestPause = 0.05f;
    private const float LongestPause = 0.15f;

    public static readonly IReadOnlyList<uint> DamageSeIds =
        [battle_damage_1, battle_damage_2, battle_damage_3, battle_damage_4, battle_damage_5];

    /// <summary>
    /// Read when the event arrives, so a series already started goes on after the battle ends.
    /// </summary>
    private static bool InBattle => BattleManager.Instance.InBattle;

    private static float RandomPause => RandomUtility.RandomInRange(ShortestPause, LongestPause);

    public static void Attack(BattleUnit unit, TargetInfo target, DamageInfo damageInfo)
    {
        // A miss makes no sound here.
        if (!damageInfo.isHit)
        {
            return;
        }

        var sequence = new BattleSoundTask();
        if (unit.WeaponEquipmentIds is [_, ..])
        {
            // The swing takes 0.35 s in three beats, from the weapon's action sound to its hit.
            sequence.AddTask(() => PlaySe(GetActionSeIds(unit)), 0);
            // The step is itself a wait: 0.15 s before it, 0.05 s within it, then 0.15 s before
            // the hit.
            sequence.AddTask(() => Frame.Delay(SwingMiddle), SwingOuter);
            sequence.AddTask(() => PlaySe(GetHitSeIds(unit)), SwingOuter);
        }
        else
        {
            // An unarmed unit has no swing, so a damage sound plays at once.
            sequence.AddTask(() => PlaySe(DamageSeIds), 0);
        }

        sequence.Start();
    }

    /// <summary>The sound of a blow by this unit.</summary>
    public static void TakeDamage(BattleUnit unit) => PlaySe(GetHitSeIds(unit)).Forget();

    /// <summary>
    /// The count is the number of times the sound plays, and 0 plays nothing.
    /// </summary>
    public static void Heal(uint count) => PlayInBattle(battle_heal, count);

    public static void Shield(uint count) => PlayInBattle(battle_shield, count);

    public static void Buff(uint count) => PlayInBattle(battle_status_up, count);

    public static void DeBuff(uint count) => PlayInBattle(battle_status_down, count);

    public static void Regeneration() => PlayInBattle(battle_regeneration, 1);

    public static void Dead(BattleUnit unit) => PlayAfterPause(battle_kill);

    public static void Evasion() => PlayAfterPause(battle_evasion);

    public static void Protect()
    {
        var sequence = new BattleSoundTask();
        sequence.AddTask(() => PlaySe(battle_protect), 0);
        // This pause is drawn once, while the sequence is being built.
        sequence.AddTask(() => PlaySe(battle_guard), RandomPause);
        sequence.Start();
    }

    /// <summary>
    /// The skill's own action sounds take precedence over those of the weapon.
    /// </summary>
    public static void SkillAction(BattleUnit unit, uint skillId) =>
        PlaySe(GetSkillSeIds(skillId, SeTrigger.Action) is [_, ..] own ? own : GetActionSeIds(unit)).Forget();

    /// <summary>The weapon is heard only in a skill that has no sound of its own for the action or the hit.</summary>
    public static void SkillHit(BattleUnit unit, uint skillId, int hitCount)
    {
        var own = GetSkillSeIds(skillId, SeTrigger.Hit);
        // A skill with only an action sound counts as having its own, which leaves the hit list
        // empty and the hit silent.
        var hasOwn = own.Length > 0 || GetSkillSeIds(skillId, SeTrigger.Action).Length > 0;
        Repeat(hasOwn ? own : GetHitSeIds(unit), hitCount);
    }

    /// <summary>Plays once for each hit, and once for none.</summary>
    public static void SkillEffect(BattleUnit unit, IReadOnlyList<uint> seIds, int hitCount) =>
        Repeat(seIds, Math.Max(1, hitCount));

    public static void SkillEffect(BattleUnit unit, uint skillId, int hitCount)
    {
        var effects = GetSkillSeIds(skillId, SeTrigger.Effect);
        // Zero hits must stop here, because the other overload raises 0 to 1 and would play.
        if (hitCount == 0 || effects.Length == 0)
        {
            return;
        }

        SkillEffect(unit, effects, hitCount);
    }

    public static Task PlaySe(uint seId) => PlaySe([seId]);

    /// <summary>An empty list picks 0, which no sound has.</summary>
    public static Task PlaySe(IReadOnlyList<uint> seIds) =>
        BattleSoundManager.Instance.IsEnable(SoundType.Se) ? SoundPlayer.Se(seIds.SampleOne()) : Task.CompletedTask;

    /// <summary>
    /// Equal bounds make the pause the same each time.
    /// </summary>
    public static Task DelaySe(uint seId, int count, float pause) => DelaySe([seId], count, pause, pause);

    public static Task DelaySe(IReadOnlyList<uint> seIds, int count, float pause) =>
        DelaySe(seIds, count, pause, pause);

    public static Task DelaySe(uint seId, int count, float shortest, float longest) =>
        DelaySe([seId], count, shortest, longest);

    public static async Task DelaySe(IReadOnlyList<uint> seIds, int count, float shortest, float longest)
    {
        // An empty list ends the loop before any wait.
        for (var i = 0; i < count && seIds.Count > 0; i++)
        {
            await PlaySe(seIds);
            // The pause begins when the sound's task completes, and one also follows the last
            // sound.
            await Frame.Delay(RandomUtility.RandomInRange(shortest, longest));
        }
    }

    /// <summary>
    /// A single sound skips the loop and its closing pause. A count of 0 goes into the loop and
    /// ends there.
    /// </summary>
    private static void Repeat(IReadOnlyList<uint> seIds, int count) =>
        (count == 1 ? PlaySe(seIds) : DelaySe(seIds, count, ShortestPause, LongestPause)).Forget();

    /// <summary>
    /// Outside a battle the count becomes 0, which silences the event.
    /// </summary>
    private static void PlayInBattle(uint seId, uint count) => Repeat([seId], InBattle ? (int)count : 0);

    private static void PlayAfterPause(uint seId)
    {
        var sequence = new BattleSoundTask();
        // The wait is a step of its own because AddTask drops the delay of a first step. The pause
        // is drawn when the step runs.
        sequence.AddTask(() => Frame.Delay(RandomPause), 0);
        sequence.AddTask(() => PlaySe(seId), 0);
        sequence.Start();
    }

    /// <summary>
    /// Only the first weapon counts, and an unarmed unit gets an empty list.
    /// </summary>
    private static List<uint> GetActionSeIds(BattleUnit unit) =>
        unit.WeaponEquipmentIds is [var weapon, ..] ? BattleSoundUtility.GetWeaponActionSeIds(weapon) : [];

    /// <summary>
    /// Damage sounds stand in only when there is no weapon; a weapon of a kind without hit sounds
    /// gives an empty list.
    /// </summary>
    private static IReadOnlyList<uint> GetHitSeIds(BattleUnit unit) =>
        unit.WeaponEquipmentIds is [var weapon, ..] ? BattleSoundUtility.GetWeaponHitSeIds(weapon) : DamageSeIds;

    private static uint[] GetSkillSeIds(uint skillId, SeTrigger trigger) =>
        [.. SkillSeMaster.GetRecordsBySkillId(skillId, trigger).Select(row => row.SeId)];
}

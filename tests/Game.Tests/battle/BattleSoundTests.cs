/*
 * Checks which sounds a weapon attack, a skill and a heal play, and in what order. The content is
 * served by a test backend and fetched first, since the sound table only names paths and the clips
 * have to be loadable. The local function Listen then runs one action and returns the names of the
 * clips that it led to.
 */
using Modules.Sound;
using Orbelin.Battle;
using Orbelin.Client.Module.Download;
using static Constants.EquipmentConstants;
using static Constants.SkillConstants;
using static Constants.Sounds.SeIds;

namespace Game.Tests.Battle;

public sealed class BattleSoundTests
{
    [Fact]
    public void Blows_sound_of_their_weapon_or_their_skill_and_the_opening_is_silent()
    {
        using var server = new TestBackend(ShippedContent.Release);
        using var arena = new Arena(server.Device(new() { DataFolder = ShippedContent.DataFolder }));
        arena.Host.WithDownloads(server.Release);
        Assert.True(arena.Host.Await(ContentsUpdateManager.Instance.FetchInitalData()));
        SmallTables.Fill();
        SeMaster.Fill(
            new(battle_bow_shot, "Se/battle_bow_shot.mp3"),
            new(battle_bow_hit, "Se/battle_bow_hit.mp3"),
            new(battle_heal, "Se/battle_heal.mp3"));
        var archer = BattleTables.Character(new());
        BattleTables.Wear(archer, EquipmentType.Weapon, kind: EquipmentKind.Bow);
        var hero = arena.Hero(archer);
        arena.Foe();
        var volley = Arena.Teach(hero, ActiveSkillType.ContinuousAttack, "1 10 2 1");
        TestSounds.Start();

        Assert.Equal("bow_shot bow_hit", Listen(() => BattleBrain.Attack(hero)));
        Assert.Equal("bow_shot bow_hit bow_hit", Listen(() => volley.Execute()));
        // From here the skill has a sound row of its own, which takes the place of both the shot
        // and the hits of the bow.
        SkillSeMaster.Fill(new SkillSeMaster.Record(volley.SkillId, SeTrigger.Action, battle_heal));
        Assert.Equal("heal", Listen(() => volley.Execute()));
        // The same call is silent until InBattle is set, and then sounds once for each of the two
        // heals.
        Assert.Equal("", Listen(() => BattleSound.Heal(2)));
        BattleManager.Instance.InBattle = true;
        Assert.Equal("heal heal", Listen(() => BattleSound.Heal(2)));

        string Listen(Action action)
        {
            // The subscription has to come before the action, or sounds played at once would be
            // missed. The two seconds afterwards let the later hits sound. Names lose their common
            // prefix, so battle_bow_hit is returned as bow_hit.
            using var played = SoundManagement.Instance.OnPlayAsObservable().ToLiveList();
            action();
            arena.Host.StepSeconds(2);
            return string.Join(' ', played.Select(sound => sound.Clip.Name["battle_".Length..]));
        }
    }
}

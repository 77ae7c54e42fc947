using Game.Testing;
using Modules.Sound;
using Orbelin.Battle;
using Orbelin.Client.Master;
using static Constants.EquipmentConstants;
using static Constants.SkillConstants;
using static Constants.Sounds.SeIds;

namespace Game.Tests.Battle;

public sealed class BattleSoundTests : IDisposable
{
    private readonly Arena arena = new();

    public BattleSoundTests()
    {
        uint[] ids = [battle_bow_shot, battle_bow_hit, battle_heal, battle_flame_1];
        SeMaster.Fill(ids.Select(id => new SeMaster.Record(id, $"Se/{id}")));
    }

    public void Dispose() => arena.Dispose();
}

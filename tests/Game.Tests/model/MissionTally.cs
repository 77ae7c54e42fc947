using static Constants.MissionConstants;

namespace Game.Tests.Model;

/// <summary>An endless mission of each type, whose progress counts what the rules report.</summary>
internal static class MissionTally
{
    public static void Fill(float? argument = null) => MissionMaster.Fill(Enum.GetValues<MissionType>().Select(type =>
        Rows.Mission((uint)type, missionType: type, progressMax: uint.MaxValue, argument1: argument)));

    public static int Count(this MissionType type) => (int)UserMissionModel.Instance.GetMissionProgress((uint)type);
}

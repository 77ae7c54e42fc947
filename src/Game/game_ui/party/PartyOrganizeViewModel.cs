using Constants;
using Modules.View;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;

namespace Orbelin.Client.Module.Window.PartyOrganize;

/// <summary>The party of one quest while the player arranges it.</summary>
public sealed class PartyOrganizeViewModel : ViewModel
{
    private static readonly Role[] RoleCycle =
        [Role.Tank, Role.Healer, Role.Fighter, Role.Wizard, Role.Shooter, Role.Support];

    // Made with the model rather than by Setup: the window reads the party once before its first Setup.
    private readonly List<ulong> partyMemberIds = [];
    private bool edit;
    private Subject<ulong>? onRequestCharacterDetail;

    public uint QuestId { get; private set; }

    public uint? PartyLimit { get; private set; }

    public bool IsPartyLimit => MemberCount >= PartyLimit;

    public int MemberCount => partyMemberIds.Count;

    public IReadOnlyList<ulong> PartyMemberIds => partyMemberIds;

    public Observable<ulong> OnRequestCharacterDetailAsObservable() => onRequestCharacterDetail ??= new();

    /// <summary>Starts from the party that was saved for the quest.</summary>
    public void Setup(uint questId)
    {
        QuestId = questId;
        PartyLimit = QuestMaster.GetRecordByQuestId(questId).OrThrow().PartyLimit;
        partyMemberIds.Clear();
        partyMemberIds.AddRange(FindSavedParty()?.MemberUniqueIds ?? []);
    }

    public ulong[] GetPartyMemberIds() => [.. partyMemberIds];

    public bool IsOrganize(ulong id) => partyMemberIds.Contains(id);

    /// <returns>False for a member, and when the party is full.</returns>
    public bool AddOrganize(ulong id)
    {
        if (IsPartyLimit || IsOrganize(id))
        {
            return false;
        }

        partyMemberIds.Add(id);
        edit = true;
        return true;
    }

    public void RemoveOrganize(ulong id) => edit |= partyMemberIds.Remove(id);

    public void Dissolution()
    {
        partyMemberIds.Clear();
        edit = true;
    }

    /// <summary>Takes the strongest of each role in turn, then the second strongest, until the party is full.</summary>
    public void AutoOrganize()
    {
        partyMemberIds.Clear();
        var candidates = UserCharacterModel.Instance.Characters
            .OrderByDescending(character => CalcTotalPower.CalcUserCharacter(character.UniqueId))
            .ToList();
        var picks = new List<UserCharacterData>();
        var position = 0;
        var missed = 0;

        // Six misses in a row mean that no role of the cycle has anyone left.
        while (picks.Count < PartyLimit && candidates.Count > 0 && missed < RoleCycle.Length)
        {
            var role = RoleCycle[position];
            var index = candidates.FindIndex(candidate => candidate.GetRole() == role);
            if (index >= 0)
            {
                picks.Add(candidates[index]);
                candidates.RemoveAt(index);
                missed = 0;
            }
            else
            {
                missed++;
            }

            position = (position + 1) % RoleCycle.Length;
        }

        partyMemberIds.AddRange(picks.OrderBy(pick => pick.GetRole()).Select(pick => pick.UniqueId));
        edit = true;
    }

    public void SaveOrganize()
    {
        if (!edit)
        {
            return;
        }

        if (FindSavedParty() is not { } party)
        {
            var saveData = SaveDataManager.Get();
            party = new PartySaveData { OrganizationNo = QuestId };
            saveData.QuestPartys = [.. saveData.QuestPartys, party];
        }

        party.MemberUniqueIds = GetPartyMemberIds();
        SaveDataManager.Save();
    }

    public void RequestCharacterDetail(ulong id) => onRequestCharacterDetail?.OnNext(id);

    private PartySaveData? FindSavedParty() =>
        SaveDataManager.Get().QuestPartys.FirstOrDefault(party => party.OrganizationNo == QuestId);
}

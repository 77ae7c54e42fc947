/*
 * Holds the chosen tab and passes claimed mission ids to the window. The subject is made on the
 * first request for the observable; an id sent before that is dropped.
 */
using Modules.View;
using static Constants.MissionConstants;

namespace Orbelin.Client.Feature.Mission;

public sealed class MissionWindowViewModel : ViewModel
{
    /// <summary>None until a tab has been chosen.</summary>
    public MissionCategory Category { get; set; }

    private Subject<uint>? onRewardReceived;

    public void RewardReceived(uint missionId) => onRewardReceived?.OnNext(missionId);

    public Observable<uint> OnRewardReceivedAsObservable() => onRewardReceived ??= new();
}

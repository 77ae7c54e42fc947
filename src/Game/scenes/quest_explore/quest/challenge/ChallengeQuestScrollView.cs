using Extensions;
using Orbelin.Client.Model;
using static Constants.QuestConstants;

namespace Orbelin.Client.Scene.Quest;

/// <summary>The challenge quests, with their countdowns running.</summary>
public sealed class ChallengeQuestScrollView : QuestScrollView
{
    public static readonly Template<ChallengeQuestScrollView> Template = new(list =>
        list.Build(ChallengeQuestScrollItemView.Template));

    public override void Initialize()
    {
        base.Initialize();
        Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => UpdateTimeContents()).AddTo(this);
    }

    public void UpdateTimeContents()
    {
        if (EngineUtility.IsActiveInHierarchy(this) && ListItems is [_, ..] items)
        {
            // A round that has run out of time only starts its wait when the model looks at it.
            UserQuestModel.Instance.UpdateChallengeQuestProgress();
            items.Cast<ChallengeQuestScrollItemView>().ForEach(item => item.UpdateTime());
        }
    }

    protected override bool FirstRowToTop => false;

    protected override void AddRows() => AddGroup(QuestGroup.Challenge);
}

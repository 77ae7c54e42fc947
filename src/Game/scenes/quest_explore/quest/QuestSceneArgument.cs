using Constants;
using Orbelin.Core.Sound;

namespace Orbelin.Client.Scene.Quest;

public sealed class QuestSceneArgument : SceneArgument
{
    public QuestSceneArgument() => bgmId = BgmManager.Instance.GetPlayRequestBgmId();

    /// <summary>The quest to start out selected, such as the one just played.</summary>
    public uint? QuestId { get; set; }

    public override Scenes? Identifier => Scenes.Quest;
}

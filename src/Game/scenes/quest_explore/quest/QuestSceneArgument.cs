using Constants;
using Orbelin.Core.Sound;

namespace Orbelin.Client.Scene.Quest;

public sealed class QuestSceneArgument : SceneArgument
{
    public QuestSceneArgument() => bgmId = BgmManager.Instance.GetPlayRequestBgmId(force: false);

    /// <summary>The quest to start out selected, such as the one just played.</summary>
    public uint? QuestId { get; set; }

    public override Scenes? Identifier => Scenes.Quest;

    public override Scenes[] PreLoadScenes => [];

    // Coming back from a run lands here again, so the scene is kept when it is left.
    public override bool Cache => true;
}

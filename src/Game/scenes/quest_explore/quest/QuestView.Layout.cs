/*
 * Puts the navi character on the detail side and, after it in the stack, the contents across the
 * whole view.
 */
using Orbelin.Client.Feature.NaviCharacter;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class QuestView
{
    public static readonly Template<QuestView> Template = new(view => Skin.Stack(
        (view.naviCharacterController = NaviCharacterController.Template.Create()).OnDetailSide(),
        (view.contentsView = QuestContentsView.Template.Create()).Stretched()));
}

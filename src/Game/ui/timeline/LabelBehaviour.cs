/*
 * Gives labels a behaviour type that adds nothing to TimelineBehaviour.
 */
namespace Modules.TimeLine.Component;

public sealed class LabelBehaviour : TimelineBehaviour;

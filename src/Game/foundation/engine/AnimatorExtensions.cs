/*
 * Tells whether an animator can run: its owner is active and a controller is set.
 */
namespace Extensions;

public static class AnimatorExtensions
{
    public static bool IsAvailable(this Animator self) => self.Owner.ActiveInHierarchy && self.Controller is not null;
}

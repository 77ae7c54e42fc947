/*
 * Tells the home view whether the player came from the title.
 */
using Modules.View;

namespace Orbelin.Client.Scene.Home;

public sealed class HomeViewModel : ViewModel
{
    public bool TransitionFromTitle { get; set; }
}

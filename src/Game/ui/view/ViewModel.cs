using Extensions;

namespace Modules.View;

/// <summary>The state and the events that the views of one scene or window share.</summary>
public abstract class ViewModel : LifetimeDisposable;

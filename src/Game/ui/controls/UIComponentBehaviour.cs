namespace Modules.UI.Extension;

/// <summary>Any wrapper of one of the engine's controls.</summary>
public abstract class UIComponentBehaviour : Component;

namespace Modules.Devkit.Memo;

/// <summary>Marks an object for whoever inspects a scene. It does nothing.</summary>
public sealed class Memo : Component;

namespace Orbelin.Client.Module.Download;

/// <summary>Fetches the file of a master table.</summary>
public sealed class MasterFileDownLoader : EssentialFileDownLoader;

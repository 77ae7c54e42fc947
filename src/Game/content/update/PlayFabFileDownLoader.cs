namespace Orbelin.Client.Module.Download;

/// <summary>Fetches the player's save from the backend's storage.</summary>
public sealed class PlayFabFileDownLoader : EssentialFileDownLoader;

namespace Orbelin.Client.Module.Download;

/// <summary>How a content update ended. Of several failures the first counts.</summary>
public enum UpdateResultStatus
{
    None,
    Success,
    NetworkError,
    AssetError,
    MasterError,
}

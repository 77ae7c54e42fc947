namespace Modules.Devkit.ExternalAssets;

/// <summary>Lets a development tool ask for the recording of asset use to start or stop.</summary>
public static class SimulationModeAssetFileTrackerBridge
{
    private static readonly RunLocal<Subject<bool>?> onRequestStatusChange = new();

    public static Observable<bool> OnRequestStatusChangeAsObservable() => onRequestStatusChange.Value ??= new();

    public static void SetRecordingStatus(bool recording) => onRequestStatusChange.Value?.OnNext(recording);
}

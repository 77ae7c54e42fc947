namespace Orbelin.Client.Scene.Title;

public static class ATTrackingUtility
{
    /// <summary>Whether the system's tracking prompt is still unanswered. No desktop has one.</summary>
    public static bool IsNotDetermined() => false;
}

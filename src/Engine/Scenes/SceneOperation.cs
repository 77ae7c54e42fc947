using R3;

namespace Engine;

/// <summary>A scene's load or unload. It never finishes in the frame that began it.</summary>
public sealed class SceneOperation : IFrameRunnerWorkItem
{
    private const float ReadyProgress = 0.9f;

    private readonly long startFrame = Time.FrameCount;
    private readonly Action finish;

    internal SceneOperation(Action finish)
    {
        this.finish = finish;
        Frame.Provider(FramePhase.Posted).Register(this);
    }

    /// <summary>While false, the operation holds at a progress of 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    bool IFrameRunnerWorkItem.MoveNext(long frameCount)
    {
        if (frameCount == startFrame)
        {
            return true;
        }

        Progress = ReadyProgress;
        if (AllowActivation)
        {
            Log.Guard(finish);
            Progress = 1;
            IsDone = true;
        }

        return !IsDone;
    }
}

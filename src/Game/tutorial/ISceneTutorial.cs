namespace Orbelin.Client.Tutorial;

/// <summary>The part of the tutorial that a scene owns, as the scene drives it.</summary>
public interface ISceneTutorial
{
    /// <summary>Completes at once unless the scene owns the current step.</summary>
    Task Prepare();

    /// <summary>Runs the scene's steps; completes once the tutorial has moved on.</summary>
    Task Execute();
}

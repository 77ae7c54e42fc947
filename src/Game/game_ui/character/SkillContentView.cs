namespace Orbelin.Client.Module.Window.CharacterDetail;

/// <summary>A page of the skill tab that has nothing of its own to set up or load.</summary>
public sealed class SkillContentView : Component
{
    public void Initialize()
    {
    }

    public Task Prepare() => Task.CompletedTask;
}

using Extensions;

namespace Orbelin.Client.Module.LoadingScreen;

/// <summary>The cover that hides every scene change.</summary>
public sealed class LoadingScreen : SingletonComponent<LoadingScreen>
{
    public bool ShowLoading { get; set; }

    /// <summary>Covers the screen.</summary>
    public Task FadeOut() => Switch(true);

    /// <summary>Reveals the screen.</summary>
    public Task FadeIn() => Switch(false);

    private Task Switch(bool covered)
    {
        Owner.SetActive(covered);
        return Task.CompletedTask;
    }
}

using Constants;
using Extensions;
using Modules.Master;

namespace Orbelin.Client.Publish;

/// <summary>Brings up the services, the installed tables and a language for a scene outside the game's own.</summary>
public sealed class InitializePublishScene : Component
{
    /// <summary>Set in the scene.</summary>
    public Language language;

    protected override void OnStart() => Initialize().Forget(this);

    private async Task Initialize()
    {
        await InitializeObject.Instance!.Initialize();
        await MasterManager.Instance.LoadMaster(CancellationToken.None);
        LangageManager.Instance.SetLanguage(language);
        await LangageManager.Instance.LoadTextData();
    }
}

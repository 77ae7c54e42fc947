using Extensions;

namespace Modules.WebView;

/// <summary>What a screen places to show a web page. A subclass names the template of the platform's content.</summary>
public abstract class WebViewObject : Component
{
    private WebViewContent? webViewContent;
    private Subject<Unit>? onLoad;
    private Subject<Unit>? onStop;
    private bool initialized;

    public Observable<Unit> OnLoadAsObservable() => onLoad ??= new();

    public Observable<Unit> OnStopAsObservable() => onStop ??= new();

    public async Task Initialize()
    {
        if (!initialized)
        {
            CreateWebViewContent(GetContentTemplate());
            await OnInitialize();
            initialized = true;
        }
    }

    public Task Load(string url) => Load(url, content => content.Load(url));

    /// <summary>Shows the source as if it had come from the address.</summary>
    public async Task LoadHTML(string html, string url)
    {
        await Load(url, content => content.LoadHTML(html, url));
        await Frame.Next();
    }

    public void Stop()
    {
        OnStop();
        webViewContent?.Stop();
        onStop?.OnNext(Unit.Default);
    }

    public void Show() => webViewContent?.Show();

    public void Hide() => webViewContent?.Hide();

    public void Reload() => webViewContent?.Reload();

    protected virtual Task OnInitialize() => Task.CompletedTask;

    protected virtual Task OnLoad(string url) => Task.CompletedTask;

    protected virtual void OnStop()
    {
    }

    protected abstract Template? GetContentTemplate();

    /// <summary>Makes the content once; a template without one leaves the view without content.</summary>
    internal void CreateWebViewContent(Template? template)
    {
        if (webViewContent != null)
        {
            return;
        }

        // The content sets itself up before it joins this object.
        webViewContent = EngineUtility.Instantiate<WebViewContent>(null, template);
        if (webViewContent != null)
        {
            webViewContent.Initialize();
            webViewContent.Owner.SetParent(this);
        }
    }

    private async Task Load(string url, Func<WebViewContent, Task> load)
    {
        await Initialize();
        await OnLoad(url);
        if (webViewContent != null)
        {
            await load(webViewContent);
        }

        onLoad?.OnNext(Unit.Default);
    }
}

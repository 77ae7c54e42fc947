namespace Modules.Localize;

/// <summary>Gives the image on its object a sprite from the loaded atlases, and none while its atlas is not.</summary>
public sealed class LocalizeSpriteSetter(string spriteGuid, string spriteName) : Component
{
    /// <summary>The image to set; the one on this object unless another is given.</summary>
    public Image? Image { get; set; }

    private Subject<Unit>? onChangeAtlas;

    public SpriteAtlas? Atlas => LocalizeAtlasManager.Instance.GetSpriteAtlas(spriteGuid);

    public Observable<Unit> OnChangeAtlasAsObservable() => onChangeAtlas ??= new();

    protected override void OnWake() =>
        LocalizeAtlasManager.Instance.OnLoadAtlasAsObservable().Subscribe(_ => OnAtlasChanged()).AddTo(this);

    protected override void OnEnable() => SetSprite();

    private void SetSprite() =>
        (Image ??= GetComponent<Image>())?.Sprite = LocalizeAtlasManager.Instance.GetSprite(spriteGuid, spriteName);

    private void OnAtlasChanged()
    {
        SetSprite();
        onChangeAtlas?.OnNext(Unit.Default);
    }
}

/*
 * Exercises the atlas manager with a loader that builds its atlases in memory. The constructor
 * writes an asset that maps a sprite id to a folder id and that to an encrypted path, then gives
 * the manager the key, the loader and the asset as read back. Requests load folders and setters
 * put the sprites on images. The tests swap the loader's texture to see whether an atlas was
 * loaded anew or a failed load was ignored.
 */
using Constants;
using Extensions;
using Modules.Localize;

namespace Game.Tests.TextSound;

public sealed class LocalizeTests : HostedTests
{
    private readonly Loader loader = new();

    public LocalizeTests()
    {
        // The path has to be encrypted with the key that the manager is given, or the folder could
        // not be found.
        var key = new AesCryptoKey("password");
        var asset = new LocalizeSpriteAsset(
            [new("folder", "Signs")],
            new Dictionary<string, string> { ["folder"] = "Art/Signs/".Encrypt(key, escape: false)! },
            new Dictionary<string, string> { ["sprite"] = "folder" });
        BuiltInResources.Write(Host.Folders.Resources, "Sprites", asset);
        Manager.Initialize(key, loader, BuiltInResources.Load<LocalizeSpriteAsset>("Sprites"));
    }

    private static LocalizeAtlasManager Manager => LocalizeAtlasManager.Instance;

    [Fact]
    public void An_image_follows_its_atlas_through_a_request_a_change_of_language_and_a_release()
    {
        // Only "folder" has a path in the asset; the empty and the unknown id must not keep it
        // from loading.
        var request = new LocalizeAtlasRequest { FolderGuids = ["", "unknown", "folder"] };
        new EngineObject().With(request);
        var image = new Image().With(new LocalizeSpriteSetter("sprite", "sign"));
        Assert.Null(image.Sprite);

        Host.Await(LocalizeAtlasRequest.ForceRequest());
        Assert.Same(loader.Texture, image.Sprite?.Texture);

        // With a new texture object, Assert.Same passes only if the atlas was loaded again and the
        // setter took the new sprite.
        loader.Texture = Texture.Draw(2, 2, _ => { });
        Host.Await(Manager.ReloadAllAtlas());
        Assert.Same(loader.Texture, image.Sprite?.Texture);

        Host.Await(request.OnUnloadScene());
        Assert.Null(Manager.GetSprite("sprite", "sign"));
    }

    [Fact]
    public void A_folder_loads_once_however_it_is_written_and_a_failed_load_changes_nothing()
    {
        var events = 0;
        Manager.OnLoadAtlasAsObservable().Subscribe(_ => events++);

        // Both spellings come down to Art/Signs, so the second call loads nothing. The forced one
        // gets null and leaves the old atlas in place, and Art/Other never enters the list: one
        // event from four calls.
        Host.Await(Manager.LoadAtlas(@"Art\Signs\", force: false));
        Host.Await(Manager.LoadAtlas("Art/Signs", force: false));
        loader.Texture = null;
        Host.Await(Manager.LoadAtlas("Art/Signs", force: true));
        Host.Await(Manager.LoadAtlas("Art/Other", force: false));

        Assert.Equal(["Art/Signs"], Manager.GetLoadedFolders());
        Assert.NotNull(Manager.GetSprite("sprite", "sign"));
        Assert.Equal(1, events);
    }

    [Fact]
    public void A_setter_given_an_image_sets_that_image_and_not_its_own_object()
    {
        var (atlasImage, builtinImage) = (new Image(), new Image());
        var sprites = new Dictionary<Enum, Sprite> { [Language.Korean] = new(Texture.White) };
        // Both setters sit on this object but name another image as their target.
        var own = new Image()
            .With(new LocalizeSpriteSetter("sprite", "sign") { Image = atlasImage })
            .With(new KoreanSprite { SpriteDictionary = sprites, Image = builtinImage });

        Host.Await(Manager.LoadAtlas("Art/Signs", force: false));

        Assert.Same(loader.Texture, atlasImage.Sprite?.Texture);
        Assert.Same(sprites[Language.Korean], builtinImage.Sprite);
        Assert.Null(own.Sprite);
    }

    [Fact]
    public void A_folder_path_written_with_backslashes_finds_the_atlas_that_its_request_loaded()
    {
        Manager.SetLocalizeSpriteObject(new LocalizeSpriteAsset(
            [],
            new Dictionary<string, string>
            {
                ["folder"] = @"Art\Signs\".Encrypt(new AesCryptoKey("password"), escape: false)!,
            },
            new Dictionary<string, string> { ["sprite"] = "folder" }));
        // The setter starts from a path with backslashes while the manager lists the folder as
        // Art/Signs, so the sprite arrives only if both sides normalise alike.
        var image = new Image().With(new LocalizeSpriteSetter("sprite", "sign"));

        Host.Await(new LocalizeAtlasRequest { FolderGuids = ["folder"] }.RequestAtlas());

        Assert.Equal(["Art/Signs"], Manager.GetLoadedFolders());
        Assert.Same(loader.Texture, image.Sprite?.Texture);
    }

    [Theory]
    [InlineData(Language.Korean, true)]
    [InlineData(Language.Spanish, false)]
    public void What_is_bound_to_a_language_shows_only_in_that_language(Language language, bool shows)
    {
        var sprites = new Dictionary<Enum, Sprite> { [language] = new(Texture.White) };

        // The image starts with a sprite, so the Spanish row shows that a missing Korean entry
        // clears it.
        var image = new Image { Sprite = new(Texture.White) }.With(new KoreanSprite { SpriteDictionary = sprites });
        var bound = new EngineObject().With(new KoreanObject(language));

        Assert.Same(shows ? sprites[language] : null, image.Sprite);
        Assert.Equal(shows, bound.ActiveSelf);
    }

    private sealed class Loader : LocalizeAtlasLoader
    {
        public Texture? Texture { get; set; } = Texture.White;

        public override string GetAtlasPath(string atlasFolder) => $"{atlasFolder}/atlas";

        /// <summary>
        /// Takes a frame, so callers must be awaited through the host. A null Texture plays the
        /// part of a failed load; otherwise each call makes a new atlas from the current texture.
        /// </summary>
        public override async Task<SpriteAtlas?> Load(string atlasFolder)
        {
            await Frame.Next();
            return Texture is null ? null : new SpriteAtlas([new Sprite(Texture) { Name = "sign" }]);
        }
    }

    private sealed class KoreanSprite : BuiltinLocalizeSpriteSetter
    {
        public override Type LanguageType => typeof(Language);

        protected override Enum CurrentLanguage => Language.Korean;
    }

    private sealed class KoreanObject(Language language) : LocalizeObject<Language>(language)
    {
        protected override Language CurrentLanguage => Language.Korean;
    }
}

/*
 * Checks where CommonAssetManager finds its pictures and when it keeps them. The tests add small
 * bundles to the asset host, call UpdateManifest so that these can be found, and then await the
 * manager's tasks. AddAsset builds the asset record and its bundle from one path, so the two
 * agree.
 */
using Constants;
using Game.Tests.Content;
using Modules.ExternalAssets;
using Modules.PatternTexture;
using Orbelin.Client;

namespace Game.Tests.Model;

public sealed class CommonAssetManagerTests : AssetTest
{
    private const string Icons = "Contents/Item/Icon/ItemIconAtlas.spriteatlasv2";

    private static CommonAssetManager Pictures => CommonAssetManager.Instance;

    [Fact]
    public void Each_kind_of_content_has_its_own_atlas()
    {
        // Each atlas holds one sprite with a name of its own, so a request that goes to the wrong
        // atlas gives null, as character 3 does at the end.
        AddAsset(Icons, Atlas("1"));
        AddAsset("Contents/Item/Thumbnail/ItemThumbnail.spriteatlasv2", Atlas("2"));
        AddAsset("Contents/Equipment/Thumbnail/EquipmentThumbnail.spriteatlasv2", Atlas("3"));
        AddAsset("Contents/Character/Thumbnail/CharacterThumbnail.spriteatlasv2", Atlas("4"));
        UpdateManifest();

        // The requests are started together, so two of them ask for the icon atlas while it may
        // still be loading; they must end with the same sprite.
        var sprites = Host.Await(Task.WhenAll(
            Pictures.GetIconSprite(ContentType.Ticket, 1),
            Pictures.GetIconSprite(ContentType.Gold, 1),
            Pictures.GetThumbnailSprite(ContentType.Ticket, 2),
            Pictures.GetThumbnailSprite(ContentType.Armor, 3),
            Pictures.GetThumbnailSprite(ContentType.Character, 4),
            Pictures.GetThumbnailSprite(ContentType.Character, 3)));

        Assert.Equal(["1", "1", "2", "3", "4", null], sprites.Select(sprite => sprite?.Name));
        Assert.Same(sprites[0], sprites[1]);
        Assert.Throws<NotImplementedException>(() => Host.Await(Pictures.GetIconSprite(ContentType.Material, 1)));
    }

    [Fact]
    public void A_picture_is_loaded_once_but_a_failed_load_is_tried_again()
    {
        AddAsset("Contents/GuildStaff/FullBody/12/12.asset", StaffPictures());
        UpdateManifest();
        // The icon atlas is not there yet, so this load fails and reports an error that would
        // otherwise fail the test.
        Host.ToleratesErrors = true;
        Assert.Null(Host.Await(Pictures.GetItemIconSprite("1")));
        Host.ToleratesErrors = false;

        AddAsset(Icons, Atlas("1"));
        UpdateManifest();
        Assert.NotNull(Host.Await(Pictures.GetItemIconSprite("1")));
        Assert.NotNull(Host.Await(Pictures.GetGuildStaffAsset(12)));

        // The tasks are complete without a frame being stepped, which shows that the pictures were
        // kept.
        Assert.True(Pictures.GetItemIconSprite("1").IsCompleted);
        Assert.True(Pictures.GetGuildStaffAsset(12).IsCompleted);
    }

    private static SpriteAtlas Atlas(string spriteName) => new([Named(spriteName)]);

    private static PatternTexture StaffPictures()
    {
        var pictures = new PatternTexture();
        pictures.Set(Texture.White, TextureSizeType.MultipleOf4, 32, 2, [], [], hasAlphaMap: false);
        return pictures;
    }

    private void AddAsset(string path, IAsset asset)
    {
        var info = new AssetInfo(path, null, null);
        // The bundle takes the file name in lower case, and its asset the full path below the
        // external folder.
        var name = Path.GetFileNameWithoutExtension(path).ToLowerInvariant();
        info.SetAssetBundleInfo(new AssetBundleInfo(name));
        Add(info, new BundleWriter(name).Add($"Assets/External/{path}", asset));
    }
}

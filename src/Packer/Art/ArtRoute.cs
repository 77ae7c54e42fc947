namespace Packer.Art;

/// <summary>Sends the drawings of one folder to a resource.</summary>
/// <param name="ResourcePath">The resource, with <c>{0}</c> for a drawing's name where each has its own.</param>
/// <param name="View">The id of the <c>view</c> element to crop to; none for the whole drawing.</param>
internal sealed record ArtRoute(string Folder, ArtKind Kind, string ResourcePath, string? View = null)
{
    private const string BuiltInFolder = "builtin";
    private const string StaffAtlas = "GuildStaff/Thumbnail/GuildStaffThumbnail";
    private const string EquipmentAtlas = "Equipment/Thumbnail/EquipmentThumbnail";

    private static readonly ArtRoute[] Downloadable =
    [
        Picture("characters", "Character/Illustration"),
        Thumbnails("characters", "Character/Thumbnail/CharacterThumbnail"),
        new("staff", ArtKind.Pattern, "Contents/GuildStaff/FullBody/{0}/{0}.asset"),
        Thumbnails("staff", StaffAtlas),
        Atlas("staff/backdrop", StaffAtlas),
        Picture("enemies", "Enemy/Illustration"),
        Thumbnails("enemies", "Enemy/Thumbnail/EnemyThumbnail"),
        Picture("dungeons", "Dungeon/Background"),
        Picture("boards", "Quest/Board"),
        Picture("scenes", "Background"),
        Atlas("items", "Item/Thumbnail/ItemThumbnail"),
        Atlas("item-icons", "Item/Icon/ItemIconAtlas"),
        Atlas("skills", "Skill/Thumbnail/SkillThumbnail"),
        Atlas("weapons", "Equipment/Thumbnail/Weapon/WeaponThumbnail"),
        Atlas("weapons", EquipmentAtlas),
        Atlas("armor", "Equipment/Thumbnail/Armor/ArmorThumbnail"),
        Atlas("armor", EquipmentAtlas),
        Atlas("artifacts", "Equipment/Thumbnail/Artifact/ArtifactThumbnail"),
        Atlas("facilities", "Facility/Thumbnail/FacilityThumbnail"),
        Atlas("shop", "Shop/Icon/IconAtlas"),
    ];

    public bool IsBuiltIn => Folder.Split('/')[0] == BuiltInFolder;

    public static IReadOnlyList<ArtRoute> From(string folder) => folder.Split('/') switch
    {
        [BuiltInFolder] => [new(folder, ArtKind.Picture, "Art/{0}")],
        [BuiltInFolder, var atlas] => [new(folder, ArtKind.Atlas, $"Art/{atlas}")],
        _ => [.. Downloadable.Where(route => route.Folder == folder)],
    };

    private static ArtRoute Picture(string folder, string path) =>
        new(folder, ArtKind.Picture, $"Contents/{path}/{{0}}.png");

    private static ArtRoute Atlas(string folder, string path) =>
        new(folder, ArtKind.Atlas, $"Contents/{path}.spriteatlasv2");

    private static ArtRoute Thumbnails(string folder, string path) => Atlas(folder, path) with { View = "thumbnail" };
}

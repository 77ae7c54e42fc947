namespace Packer.Art;

/// <summary>Sends the drawings of one folder to a resource.</summary>
/// <param name="ResourcePath">The resource, with <c>{0}</c> for a drawing's name where each has its own.</param>
/// <param name="View">The id of the <c>view</c> element to crop to; none for the whole drawing.</param>
internal sealed record ArtRoute(string Folder, ArtKind Kind, string ResourcePath, float Density, string? View = null)
{
    /// <summary>Scenery fills the screen or a board, where an empty strip would show as a dark edge.</summary>
    public bool FillsCanvas => Kind == ArtKind.Picture && Density == Scenery && !IsBuiltIn;

    // Pixels to a screen unit: the smaller a picture, the cheaper it is to keep sharp in a large window.
    private const float Scenery = 1;
    private const float Figure = 1.5f;
    private const float Small = 2;

    private const string BuiltInFolder = "builtin";
    private const string StaffAtlas = "GuildStaff/Thumbnail/GuildStaffThumbnail";
    private const string EquipmentAtlas = "Equipment/Thumbnail/EquipmentThumbnail";

    private static readonly ArtRoute[] Downloadable =
    [
        Picture("characters", "Character/Illustration", Figure),
        Thumbnails("characters", "Character/Thumbnail/CharacterThumbnail"),
        new("staff", ArtKind.Pattern, "Contents/GuildStaff/FullBody/{0}/{0}.asset", Figure),
        Thumbnails("staff", StaffAtlas),
        Atlas("staff/backdrop", StaffAtlas),
        Picture("enemies", "Enemy/Illustration", Small),
        Thumbnails("enemies", "Enemy/Thumbnail/EnemyThumbnail"),
        Picture("dungeons", "Dungeon/Background", Scenery),
        Picture("boards", "Quest/Board", Scenery),
        Picture("scenes", "Background", Scenery),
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
        [BuiltInFolder] => [new(folder, ArtKind.Picture, "Art/{0}", Small)],
        [BuiltInFolder, var atlas] => [new(folder, ArtKind.Atlas, $"Art/{atlas}", Small)],
        _ => [.. Downloadable.Where(route => route.Folder == folder)],
    };

    private static ArtRoute Picture(string folder, string path, float density) =>
        new(folder, ArtKind.Picture, $"Contents/{path}/{{0}}.png", density);

    private static ArtRoute Atlas(string folder, string path) =>
        new(folder, ArtKind.Atlas, $"Contents/{path}.spriteatlasv2", Small);

    private static ArtRoute Thumbnails(string folder, string path) => Atlas(folder, path) with { View = "thumbnail" };
}

/*
 * Holds the tag names as constants, together with a list of them.
 */
namespace Constants;

/// <summary>The tags that an engine object may carry.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Respawn = "Respawn";
    public const string Finish = "Finish";
    public const string EditorOnly = "EditorOnly";
    public const string MainCamera = "MainCamera";
    public const string Player = "Player";
    public const string GameController = "GameController";

    /// <summary>
    /// The list is written out by hand, so a new constant must be added here as well.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
        [Untagged, Respawn, Finish, EditorOnly, MainCamera, Player, GameController];
}

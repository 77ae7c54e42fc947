using System.Net;
using PlayFab;

namespace Backend.Features;

/// <summary>
/// A player. <paramref name="BannedUntil"/> has a value only while a ban lasts; <paramref name="Created"/> has none for
/// an account made before the server kept it.
/// </summary>
internal sealed record Account(
    long Id,
    string UserCode,
    string PlayerId,
    string EntityId,
    DateTime? BannedUntil,
    bool Deleted,
    DateTime? Created)
{
    public static readonly DateTime Forever = new(9999, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public const string EntityType = "player";

    public EntityKey Entity => new(EntityId, EntityType);

    public Account InGoodStanding()
    {
        if (Deleted)
        {
            throw new Refusal(HttpStatusCode.Forbidden, PlayFabErrorCode.AccountDeleted, "The account was deleted.");
        }

        if (BannedUntil is { } end)
        {
            throw new Refusal(HttpStatusCode.Forbidden, PlayFabErrorCode.AccountBanned, "The account is banned.")
                .With(details: end == Forever ? null : new() { ["bannedUntil"] = [end.ToString("s")] });
        }

        return this;
    }
}

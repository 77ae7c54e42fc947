using Backend.Data;
using Backend.Features;

namespace Backend;

/// <summary>
/// What whoever runs a server can do to it. It works on the database and has no way in over the network; a server
/// that is running sees each change at its next request.
/// </summary>
public sealed class Operator
{
    private readonly Database database;

    internal Operator(Database database) => this.database = database;

    /// <summary>Sets a key of the title data. Without a value, the key goes back to its default.</summary>
    public void SetTitleData(string key, string? value)
    {
        if (key is TitleKeys.Maintenance or TitleKeys.AdsEnabled && value is not null && !bool.TryParse(value, out _))
        {
            throw new OperatorException($"{key} is true or false.");
        }

        Change(sql => TitleData.Set(sql, key, value));
    }

    public void SendGift(string userCode, Gift gift) =>
        Change(sql => Gifts.Send(sql, Find(sql, userCode), Checked(gift)));

    /// <returns>How many accounts got it.</returns>
    public int SendGiftToAll(Gift gift) => database.RunNow(sql => Gifts.Send(sql, null, Checked(gift)));

    /// <summary>Bans an account until a time in UTC, or for good.</summary>
    public void Ban(string userCode, DateTime? until = null) =>
        Change(sql => Accounts.SetBan(sql, Find(sql, userCode), InFuture(sql, until ?? Account.Forever)));

    public void Unban(string userCode) => Change(sql => Accounts.SetBan(sql, Find(sql, userCode), null));

    public void DeleteAccount(string userCode) => Change(sql => Accounts.Delete(sql, Find(sql, userCode)));

    /// <summary>
    /// Lets a device log in to an account with a secret of its own from now on, as an accepted transfer code would.
    /// Only the game whose process runs this server offers it, for a device whose secret was lost on that machine;
    /// nothing on the network reaches it.
    /// </summary>
    /// <returns>False when no live account has the user code.</returns>
    public bool AdmitDevice(string userCode, string deviceSecret) =>
        database.RunNow(sql => Devices.Admit(sql, userCode, deviceSecret));

    /// <returns>The version at which the board starts again, empty.</returns>
    public int ResetLeaderboard(string name) =>
        database.RunNow(sql => Boards.Reset(sql, Boards.FindOrCreate(sql, name)).Version);

    /// <summary>Has a board reset once, at a time in UTC that players see counting down.</summary>
    public void ScheduleReset(string name, DateTime time) =>
        Change(sql => Boards.Change(sql, Boards.FindOrCreate(sql, name) with { NextReset = InFuture(sql, time) }));

    /// <summary>The best players of a board's current version, or of an earlier one.</summary>
    public IReadOnlyList<Standing> ReadLeaderboard(string name, int count, int? version = null) =>
        database.RunNow(sql =>
        {
            var board = Boards.Find(sql, name) ?? throw new OperatorException($"There is no board named {name}.");
            return Ranking.Load(sql, board with { Version = version ?? board.Version })
                .Read(sql, 0, count)
                .ConvertAll(entry => new Standing(
                    entry.Position + 1,
                    entry.StatValue,
                    Accounts.WithPlayerId(sql, entry.PlayFabId)!.UserCode,
                    entry.DisplayName,
                    entry.Profile?.BannedUntil is not null));
        });

    private static Account Find(Sql sql, string userCode) =>
        Accounts.WithUserCode(sql, userCode) is { Deleted: false } account
            ? account
            : throw new OperatorException($"No account has the user code {userCode}.");

    private static DateTime InFuture(Sql sql, DateTime time) =>
        time > sql.Now ? time : throw new OperatorException($"{time:u} has already passed.");

    private static Gift Checked(Gift gift) =>
        gift.Contents.Count > 0 && gift.Contents.All(item => Enum.IsDefined(item.ContentType) && item.Amount > 0)
            ? gift
            : throw new OperatorException("A gift needs contents, each of a known type and a positive amount.");

    private void Change(Action<Sql> change) =>
        database.RunNow(sql =>
        {
            change(sql);
            return true;
        });
}

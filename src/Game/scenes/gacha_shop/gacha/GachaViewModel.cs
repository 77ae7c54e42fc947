using Constants;
using Extensions;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Model.Gacha;
using Orbelin.Client.Utility;
using static Constants.GachaConstants;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>Which draws are offered now, what the player has chosen, and the request to draw.</summary>
public sealed class GachaViewModel : ViewModel
{
    private Subject<uint>? onRequestDrawGacha;
    private Subject<uint>? onSelectGachaGroupChanged;
    private Subject<uint>? onSelectCharacterChanged;

    /// <summary>The draw under way or on show, from its start until the return to the top page.</summary>
    public uint? CurrentGachaId { get; set; }

    public uint SelectionGachaGroupId { get; private set; }

    public uint SelectionCharacterId { get; private set; }

    /// <summary>A draw that the player has confirmed. Nothing is spent yet.</summary>
    public Observable<uint> OnRequestDrawGachaAsObservable() => onRequestDrawGacha ??= new();

    public Observable<uint> OnSelectGachaGroupChangedAsObservable() => onSelectGachaGroupChanged ??= new();

    public Observable<uint> OnSelectCharacterChangedAsObservable() => onSelectCharacterChanged ??= new();

    /// <summary>Each group once, at the place of its open draw of the smallest priority.</summary>
    public uint[] GetOpenGachaGroupIds() =>
    [
        .. GachaMaster.GetAllRecords()
            .Where(record => IsGachaOpen(record.GachaId))
            .OrderBy(record => record.Priority)
            .Select(record => record.GroupId)
            .Distinct(),
    ];

    /// <summary>The featured characters of the group's pools, open or not, in their pickup order.</summary>
    public uint[] GetPickupCharacterIds(uint groupId) =>
    [
        .. GachaMaster.GetRecordsByGroupId(groupId)
            .Select(record => record.GachaContentId)
            .Distinct()
            .SelectMany(GachaContentsMaster.GetRecordsByGachaContentId)
            .Where(row => row.ContentType == ContentType.Character && row.PickupOrder != null)
            .OrderBy(row => row.PickupOrder)
            .Select(row => row.ContentId)
            .Distinct(),
    ];

    /// <summary>Tells the listeners even when the character was chosen already.</summary>
    public void SetSelectionCharacterId(uint characterId)
    {
        SelectionCharacterId = characterId;
        onSelectCharacterChanged?.OnNext(characterId);
    }

    /// <summary>Tells nobody.</summary>
    public void SetSelectionGachaGroupId(uint groupId) => SelectionGachaGroupId = groupId;

    public void SelectGachaGroupChange(uint groupId)
    {
        SelectionGachaGroupId = groupId;
        onSelectGachaGroupChanged?.OnNext(groupId);
    }

    /// <summary>Both of its dates count as open; every weekday condition must name the game's day.</summary>
    public bool IsGachaOpen(uint gachaId)
    {
        var now = SystemModel.Instance.LocalTime;
        var record = GachaMaster.GetRecordByGachaId(gachaId).OrThrow();
        if ((record.OpenAt is { } openAt && now < ToLocal(openAt))
            || (record.CloseAt is { } closeAt && ToLocal(closeAt) < now))
        {
            return false;
        }

        var conditions = GachaConditionMaster.GetRecordsByGachaId(gachaId);
        if (conditions.IsEmpty())
        {
            return true;
        }

        var dayOfWeek = (now.Hour < TimeUtility.DateChangeHour ? now.AddDays(-1) : now).DayOfWeek;
        return conditions!
            .Where(condition => condition.ConditionType == GachaConditionType.DayOfWeek)
            .All(condition => (int?)condition.Argument1 == (int)dayOfWeek);
    }

    /// <summary>Whether the player holds the price of one draw; when not, it can say so.</summary>
    public bool CheckConsumeItem(uint? gachaId, bool showDialog)
    {
        if (gachaId is not { } id || PriceOf(id) is not { } price)
        {
            return false;
        }

        var enough = UserContentsManager.Instance.Contains(price.ContentType, price.ContentId, price.Amount);
        if (!enough && showDialog)
        {
            UserContentsManager.Instance.OpenNotEnoughDialog(price.ContentType, price.ContentId).Forget();
        }

        return enough;
    }

    /// <summary>Asks for the price, and passes the draw on when the player agrees.</summary>
    public async Task RequestDrawGacha(uint gachaId)
    {
        if (!CheckConsumeItem(gachaId, showDialog: true))
        {
            return;
        }

        var price = PriceOf(gachaId)!;
        var message = TextData.Get(TextData.Gacha.ConfirmDrawMessage);
        var contents = UserContentsManager.Instance;
        if (await contents.ConfirmConsume(message, price.ContentType, price.ContentId, price.Amount))
        {
            onRequestDrawGacha?.OnNext(gachaId);
        }
    }

    /// <summary>
    /// Draws, grants and pays for the current draw. Null when the draw could not be made; an entry is null where
    /// its pool had nothing to give.
    /// </summary>
    public IGachaResultData?[]? DrawGacha() =>
        GachaModel.Instance.Gacha(CurrentGachaId ?? throw new InvalidOperationException("CurrentGachaId is null"));

    private static DateTime ToLocal(DateTime date) => TimeUtility.ToLocalTime(date.ToUnixTime(UnixTimeConvert.Seconds));

    private static GachaPriceMaster.Record? PriceOf(uint gachaId) =>
        GachaMaster.GetRecordByGachaId(gachaId) is { } record
            ? GachaPriceMaster.GetRecordByGachaPriceId(record.GachaPriceId)
            : null;
}

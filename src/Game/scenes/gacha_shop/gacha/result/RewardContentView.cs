/*
 * Fills one result cell and shows its marks in step with its animation. Initialize has to come
 * first, as it listens for the animation event and makes the sprite cache that SetBackdrop uses.
 * SetContents picks the picture, thumbnail and conversion by content type, but only records
 * whether the marks are due. ReceiveAnimationEvent shows them when the clip raises its event.
 */
using System.Globalization;
using Constants;
using Modules.Animation;
using Modules.Cache;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>
/// One thing drawn. It comes out of a scroll or a chest of its rarity, turns into its thumbnail, and only then tells
/// whether it is new or what a duplicate became.
/// </summary>
public sealed partial class RewardContentView : ViewBase<GachaViewModel>
{
    /// <summary>
    /// Used both by the clip that raises the event and by the handler that waits for it; if the two
    /// differed, the marks would stay hidden.
    /// </summary>
    internal const string DisplayContentsEventName = "DisplayContents";

    /// <summary>
    /// Sprite names in the cell's atlas for drawn characters. A rarity without an entry here gets
    /// no picture, and SetBackdrop hides the image.
    /// </summary>
    public static readonly IReadOnlyDictionary<Rarity, string> CharacterSpriteNameTable = new Dictionary<Rarity, string>
    {
        [Rarity.Common] = "scroll_common",
        [Rarity.Rare] = "scroll_rare",
        [Rarity.Epic] = "scroll_epic",
        [Rarity.Legendary] = "scroll_legend",
    };

    /// <summary>
    /// The counterpart for crystals, gold, tickets and materials, which come out of chests.
    /// </summary>
    public static readonly IReadOnlyDictionary<Rarity, string> ItemSpriteNameTable = new Dictionary<Rarity, string>
    {
        [Rarity.Common] = "chest_common",
        [Rarity.Rare] = "chest_rare",
        [Rarity.Epic] = "chest_epic",
        [Rarity.Legendary] = "chest_legend",
    };

    /// <summary>
    /// Made from the type and not from the instance, so the cells share one cache name.
    /// </summary>
    private static readonly string ContentAtlasCacheName = typeof(RewardContentView).FullName + "-contentAtlasCache";

    private AnimationPlayer animationPlayer = null!;
    private EngineObject thumbnailRoot = null!;
    private EngineObject newRoot = null!;
    private UIImage contentImage = null!;
    private UIImage glowImage = null!;
    private EngineObject convertRoot = null!;
    private EngineObject crystalRoot = null!;
    private EngineObject evolutionExpRoot = null!;
    private UIText convertCrystalValue = null!;
    private UIText evolutionExpValue = null!;
    private SpriteAtlas? gachAtlas;
    private SpriteAtlasCache? contentAtlasCache;
    /// <summary>
    /// Set by SetContents and applied only at the animation event, as is convert, so that the marks
    /// do not give the result away early.
    /// </summary>
    private bool showNew;
    private bool convert;
    /// <summary>
    /// Made when an observer first asks for it; a click before that is dropped.
    /// </summary>
    private Subject<Unit>? onClickThumbnail;
    private bool initialized;

    public AnimationPlayer AnimationPlayer => animationPlayer;

    public IGachaResultData? Data { get; private set; }

    public Observable<Unit> OnClickThumbnailAsObservable() => onClickThumbnail ??= new();

    public void Initialize()
    {
        // A second run would subscribe the event handler twice.
        if (initialized)
        {
            return;
        }

        animationPlayer.OnAnimationEventAsObservable().Subscribe(ReceiveAnimationEvent).AddTo(this);
        // The template assigns gachAtlas while it builds the cell, so the cache can only be made
        // after that.
        contentAtlasCache = new SpriteAtlasCache(gachAtlas, ContentAtlasCacheName);
        initialized = true;
    }

    public async Task SetContents(IGachaResultData result, Template<ThumbnailView> thumbnailTemplate, bool isNew)
    {
        Data = result;
        // Each call adds a thumbnail under the root, so a cell is filled once;
        // GachaResultContentView makes new cells for new results.
        var thumbnail = thumbnailTemplate.Create(thumbnailRoot).Stretched();
        thumbnail.OnClickAsObservable().Subscribe(_ => onClickThumbnail?.OnNext(Unit.Default)).AddTo(this);
        // Cleared before the switch because SetConversion only ever turns the rows and the flag
        // on, and an item does not call it at all.
        crystalRoot.SetActive(false);
        evolutionExpRoot.SetActive(false);
        convert = false;
        showNew = isNew;
        switch (result.ContentType)
        {
            case ContentType.Crystal or ContentType.Gold or ContentType.Ticket or ContentType.Material:
                var item = (GachaResultItemData)result;
                // An item missing from the master throws here and fails the whole fill, unlike a
                // missing rarity, which SetBackdrop accepts.
                SetBackdrop(ItemSpriteNameTable, ItemMaster.GetRecordByItemId(item.ContentId).OrThrow().Rarity);

                // The cell opens the details itself.
                (await thumbnail.SetItem(item.ContentId, item.Num)).SetDetail(false);
                break;
            case ContentType.Character:
                var character = (GachaResultCharacterData)result;
                var rarity = CharacterMaster.GetRecordByCharacterId(character.ContentId).OrThrow().Rarity;
                SetBackdrop(CharacterSpriteNameTable, rarity);
                SetConversion(character);
                await thumbnail.SetCharacter(character.ContentId);
                break;
            default:
                // Any other content type stops here, so a new one needs its own case, with a table
                // for its picture.
                throw new NotSupportedException($"{result.ContentType} is not support.");
        }

        // Hidden whatever the result; the flags set above decide at the event whether they come
        // back.
        newRoot.SetActive(false);
        convertRoot.SetActive(false);
    }

    public void ReceiveAnimationEvent(string eventName)
    {
        if (eventName == DisplayContentsEventName)
        {
            // Both flags are applied together, so a character can show the new mark, the
            // conversion, both or neither.
            newRoot.SetActive(showNew);
            convertRoot.SetActive(convert);
        }
    }

    private void SetBackdrop(IReadOnlyDictionary<Rarity, string> table, Rarity? rarity)
    {
        // A rare character gives scroll_rare and a glow in the colour of that rarity. With no
        // rarity there is no name, so the picture is hidden and the glow takes the Lamplight
        // colour.
        var name = rarity is { } known ? table.GetValueOrDefault(known) : null;
        // The cache exists only after Initialize, which Fill calls before SetContents.
        contentImage.sprite = name is null ? null : contentAtlasCache!.GetSprite(name);
        contentImage.Owner.SetActive(contentImage.sprite is not null);
        glowImage.color = rarity is { } lit ? Palette.Of(lit) : Palette.Lamplight;
    }

    private void SetConversion(GachaResultCharacterData character)
    {
        // Only null means no conversion: a value of 0 would still show its row. The two checks are
        // independent, so a character with points and crystals shows both rows, and one with
        // neither leaves convert false.
        if (character.EvolutionExp is { } points)
        {
            evolutionExpValue.text = TextData.Format(TextData.Gacha.EvolutionExpFormat, points);
            evolutionExpRoot.SetActive(true);
            convert = true;
        }

        if (character.ConvertCrystal is { } crystals)
        {
            // The invariant culture writes plain digits without group separators: 1200 becomes
            // 1200 after the AmountOf text.
            convertCrystalValue.text =
                TextData.Get(TextData.Common.AmountOf) + crystals.ToString(CultureInfo.InvariantCulture);
            crystalRoot.SetActive(true);
            convert = true;
        }
    }
}

/*
 * Swaps a character's picture for a neighbour's by fading between two stacked images that trade
 * roles on each swap. Initialize comes first, because each load looks in the cache it creates;
 * Prepare then shows the first character, and Set names the neighbours that the two Display
 * methods go to. Display holds ProcessSwap during a swap, announces the new id, loads the sprite
 * and hands it to CrossFade. It does not move the neighbours on, so the owner has to call Set
 * again after a swap.
 */
using System.Globalization;
using Constants;
using Extensions;
using Modules.ExternalAssets;

namespace Orbelin.Client.Scene.Home;

/// <summary>A character's full picture, which cross-fades to the one before or after it.</summary>
public sealed partial class SwapIllustrationView : Component
{
    private const int CacheLength = 25;

    private UIImage illustrationImage1 = null!;
    private UIImage illustrationImage2 = null!;
    private float duration = 1;
    private uint? prevCharacterId;
    private uint? nextCharacterId;
    private FixedQueue<CacheData> spriteCache = null!;
    /// <summary>
    /// Whichever of the two images shows the present character; CrossFade flips it.
    /// </summary>
    private UIImage current = null!;
    private Sequence? crossFadeTween;
    /// <summary>
    /// Made on the first request for the observable; until then a swap has nobody to tell.
    /// </summary>
    private Subject<uint>? onSwap;

    /// <summary>From the start of a swap's load to the end of its fade.</summary>
    public bool ProcessSwap { get; set; }

    /// <summary>The character's id, as a swap to it starts.</summary>
    public Observable<uint> OnSwapAsObservable() => onSwap ??= new();

    public Task Initialize()
    {
        spriteCache = new(CacheLength);
        current = illustrationImage1;
        return Task.CompletedTask;
    }

    /// <summary>Shows the character without a fade.</summary>
    public async Task Prepare(uint characterId)
    {
        current = illustrationImage1;
        current.sprite = await LoadIllustrationSprite(characterId);
        current.alpha = 1;
        // Both go off before the current one comes on, so a picture left over from an earlier swap
        // cannot stay visible.
        illustrationImage1.Owner.SetActive(false);
        illustrationImage2.Owner.SetActive(false);
        current.Owner.SetActive(true);
    }

    /// <summary>Names the neighbours, and loads their pictures ahead.</summary>
    public void Set(uint? prevCharacterId, uint? nextCharacterId)
    {
        (this.prevCharacterId, this.nextCharacterId) = (prevCharacterId, nextCharacterId);
        // OfType drops the nulls, so at either end of the list just the one neighbour is loaded.
        foreach (var characterId in new[] { prevCharacterId, nextCharacterId }.OfType<uint>())
        {
            // The sprite itself is not used here: the load leaves it in the cache, where Display
            // finds it.
            LoadIllustrationSprite(characterId).Forget(this);
        }
    }

    public Task DisplayPrevIllustration() => Display(prevCharacterId);

    public Task DisplayNextIllustration() => Display(nextCharacterId);

    private async Task Display(uint? neighbour)
    {
        if (ProcessSwap || neighbour is not { } characterId)
        {
            return;
        }

        // Set before the first await, so a second tap during the load is turned away by the check
        // above.
        ProcessSwap = true;
        onSwap?.OnNext(characterId);
        await CrossFade(await LoadIllustrationSprite(characterId));
        ProcessSwap = false;
    }

    private async Task CrossFade(Sprite? sprite)
    {
        var previous = current;
        // Takes the image not in use: after image 1 comes image 2, then image 1 again.
        current = previous == illustrationImage1 ? illustrationImage2 : illustrationImage1;
        current.sprite = sprite;
        previous.Owner.SetActive(true);
        current.Owner.SetActive(true);
        // Stops an earlier fade, which would go on writing alpha to the same two images.
        crossFadeTween?.Kill();
        // Puts the new figure in front, still invisible at alpha 0, before the fade begins.
        current.Owner.SetAsLastSibling();
        current.alpha = 0;

        // The figures are cut out, so the new one does not cover the old one: that has to fade as well.
        crossFadeTween = new Sequence()
            .Append(current.Image.FadeTo(1, duration).WithEase(Ease.InFlash))
            .Join(previous.Image.FadeTo(0, duration).WithEase(Ease.InFlash));
        await crossFadeTween.LinkedTo(Owner);
        previous.Owner.SetActive(false);
    }

    private async Task<Sprite?> LoadIllustrationSprite(uint characterId)
    {
        if (FindCached(characterId) is { } cached)
        {
            return cached;
        }

        var path = string.Format(
            CultureInfo.InvariantCulture, CharacterConstants.IllustrationLoadPathFormat, characterId);
        var sprite = await ExternalAsset.LoadAsset<Sprite>(path, autoUnload: true);

        // A load that gave nothing is not cached, so the next request for that character tries
        // again.
        if (sprite is not null)
        {
            spriteCache.Enqueue(new CacheData(characterId, sprite));
        }

        return sprite;
    }

    private Sprite? FindCached(uint characterId) =>
        spriteCache.FirstOrDefault(entry => entry.CharacterId == characterId)?.Sprite;

    private sealed record CacheData(uint CharacterId, Sprite Sprite);
}

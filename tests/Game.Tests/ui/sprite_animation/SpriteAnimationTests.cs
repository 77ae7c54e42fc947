/*
 * Checks which sprites a book of frames shows, in what order, and when it reports the end of a
 * pass. Each test subscribes to a book's sprite and last-frame streams and gathers both into one
 * list, so the expected text also fixes how the two interleave. Time moves through the test host
 * alone, 24 steps of 0.03 seconds against an update interval of 0.1.
 */
using Modules.SpriteAnimation;

namespace Game.Tests.UI;

public sealed class SpriteAnimationTests
{
    [Theory]
    [InlineData(0, false, "0 1 2 wrap 0")]
    [InlineData(2, true, "2 wrap 0 1 2 wrap 0")]
    [InlineData(7, false, "wrap 0")]
    [InlineData(4, false, "4 wrap 0")]
    public void Each_sprite_stays_five_frames_and_the_book_wraps_to_the_first(int start, bool loop, string expected)
    {
        using var host = new TestHost { FrameTime = 0.03 };
        // The numbers jump from 2 to 4, so a book that has shown run_2 wraps, while one started at
        // 4 still shows run_4 first. A start of 7 matches no sprite and wraps at once.
        var book = new SpriteAnimationForUI(playOnEnable: true, "run", start, loop)
        {
            SpriteAtlas = new(new[] { 0, 1, 2, 4 }.Select(i => new Sprite(Texture.White) { Name = $"run_{i}" })),
            UpdateInterval = 0.1f,
        };
        List<string> seen = [];
        book.OnUpdateAnimationAsObservable().Subscribe(sprite => seen.Add(sprite.Name[^1..]));
        book.OnLastFrameAsObservable().Subscribe(_ => seen.Add("wrap"));
        // The book plays as soon as it is enabled, so it joins the image after both subscriptions;
        // otherwise the first sprite would go unseen.
        var image = new Image().With(book);

        // At five frames a sprite, the looping case changes at frames 5, 10, 15 and 20, and the
        // next change, at 25, stays out of the list.
        host.Step(24);

        Assert.Equal(expected, string.Join(' ', seen));
        Assert.Equal("run_0", image.Sprite?.Name);
    }

    [Fact]
    public void A_book_played_again_without_its_atlas_keeps_the_sprites_and_the_count_of_the_last()
    {
        using var host = new TestHost { FrameTime = 0.03 };
        var names = new[] { "run_0", "run_1", "walk_0", "walk_1", "walk_2" };
        var book = new SpriteAnimation
        {
            SpriteAtlas = new(names.Select(name => new Sprite(Texture.White) { Name = name })),
            UpdateInterval = 0.1f,
        };
        new EngineObject().With(book);
        List<string> seen = [];
        book.OnUpdateAnimationAsObservable().Subscribe(sprite => seen.Add(sprite.Name));
        book.OnLastFrameAsObservable().Subscribe(_ => seen.Add("wrap"));
        book.Play("run");

        // With no atlas to read, the second play relies on what the first one loaded. The run had
        // two sprites, so the walk wraps after walk_1 and walk_2 is never shown.
        book.SpriteAtlas = null;
        book.Play("walk", loop: false);
        host.Step(24);

        Assert.Equal("run_0 walk_0 walk_1 wrap walk_0", string.Join(' ', seen));
    }
}

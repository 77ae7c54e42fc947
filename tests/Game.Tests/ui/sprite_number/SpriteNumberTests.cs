/*
 * Exercises a number drawn as a row of sprite digits: its layout, its reuse of digits, pointer
 * hits, the animated sequence and what remains in memory afterwards. The tests share one number
 * and one host stepping 0.1 seconds a frame, set up by the constructor. Setting a text builds or
 * reuses digit components, and tests read the result from those components or from a string of
 * shown and hidden digits. The memory tests create their objects in separate methods and keep weak
 * references, so that a collection can show whether anything still holds them.
 */
using System.Runtime.CompilerServices;
using Modules.UI.SpriteNumber;
using SpriteData = Modules.UI.SpriteNumber.SpriteNumberBase<Engine.Image>.SpriteData;

namespace Game.Tests.UI;

public sealed class SpriteNumberTests : IDisposable
{
    private readonly TestHost host = new() { FrameTime = 0.1 };
    private readonly SpriteNumberImage number;

    public SpriteNumberTests()
    {
        // The six characters share one 20 by 30 sprite, so expected positions and widths follow
        // from the digit count and the span alone.
        var digit = new Sprite(Texture.Draw(20, 30, _ => { }));
        number = new SpriteNumberImage { spriteData = [.. "123456".Select(c => new SpriteData(c, digit))] }
            .Named("Number");
        // The number is its own root, which lets tests read the size of the row from its own
        // transform.
        number.numberRoot = number.Transform;
    }

    /// <summary>
    /// Has one mark for each digit component, hidden leftovers included, so its length can exceed
    /// that of the current text.
    /// </summary>
    private string Shown => string.Concat(number.Components!.Select(digit => digit.IsActiveAndEnabled ? '#' : '.'));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(LayoutType.Center, 1, -20, 60)]
    [InlineData(LayoutType.Left, 1, 0, 60)]
    [InlineData(LayoutType.Right, 2, -80, 100)]
    public void Settings_made_before_the_first_text_shape_the_row(LayoutType layout, float span, float x, float width)
    {
        // These calls come before any digit exists, so the number has to remember them and apply
        // them to the digits that the text creates.
        number.SetLayout(layout);
        number.SetSpan(span);
        number.SetColor(Color.Gray);

        number.Set("123");

        // Neighbours lie 20 * span apart and the width is 40 * span + 20. With a span of 2 laid
        // out to the right, the digits sit at -80, -40 and 0 and the row is 100 wide.
        Assert.Equal([x, x + 20 * span, x + 40 * span], number.Components!.Select(d => d.Transform.LocalPosition.X));
        Assert.All(number.Components!, digit => Assert.Equal(Color.Gray, digit.Color));
        Assert.Equal(new Vector2(width, 30), number.Transform.Size);
    }

    [Fact]
    public void A_character_given_two_sprites_fails_the_first_call_of_any_kind()
    {
        var digit = new Sprite(Texture.Draw(20, 30, _ => { }));
        Action<SpriteNumberImage>[] calls =
            [n => n.SetColor(Color.Gray), n => n.SetLayout(LayoutType.Left), n => n.SetSpan(2), n => n.Set("1")];

        // Each call gets a new number, because the error must come from whichever call is made
        // first, not just from setting a text.
        Assert.All(calls, call => Assert.Throws<ArgumentException>(
            () => call(new SpriteNumberImage { spriteData = [new('1', digit), new('1', digit)] })));
    }

    [Fact]
    public void A_shorter_text_reuses_digits_and_an_unknown_character_leaves_a_gap()
    {
        number.Set("1234");
        number.Set("5?6");
        // The long wait gives a leftover digit time to reappear, if anything were still going to
        // show it.
        host.StepSeconds(5);

        // Four digits remain from the first text: 5 is shown, the unknown character hides its
        // slot, 6 is shown and the fourth is spare.
        Assert.Equal("#.#.", Shown);
        // Three slots centred at 20 apart lie at -20, 0 and 20, so the gap still takes up its
        // place.
        Assert.Equal(20, number.Components![2].Transform.LocalPosition.X);

        number.Set("12?");
        // An unknown character at the end counts towards the width too: three slots make 60, not
        // 40.
        Assert.Equal((20, 60), (number.Components![2].Transform.LocalPosition.X, number.Transform.Size.X));
    }

    [Fact]
    public void A_missing_text_fails_after_the_row_is_hidden_and_its_text_dropped()
    {
        number.Set("12");

        // The exception does not leave the old row standing: by the time it is thrown, the text is
        // null and both digits are hidden.
        Assert.Throws<NullReferenceException>(() => number.Set(null!));

        Assert.Equal((null, ".."), (number.Text, Shown));
    }

    [Fact]
    public void Digits_let_the_pointer_through_until_they_are_told_to_take_it()
    {
        var behind = new Image().Sized(200, 100);
        // The image comes first and the number lies over it, so a ray that passes through a digit
        // lands on the image.
        TestCanvas.Create(behind, number);
        // Set while there are no digits yet; the ones created by the next text must pick it up.
        number.ChangeRaycastTarget(false);
        number.Set("12");
        host.Step();

        // Aims at the centre of the digit's rectangle, so the answer depends on whether the digit
        // takes rays and not on its position.
        Graphic? Hit(int digit) => EventSystem.Current!.Raycast(
            number.Components![digit].Transform.LocalToScreen(number.Components![digit].Transform.Rect.Center));
        var before = Hit(0);
        number.ChangeRaycastTarget(true);
        // Digit 0 existed when the setting changed and digit 2 is created after it, so the two
        // hits cover both ways of receiving it.
        number.Set("123");
        host.Step();

        Assert.Equal([behind, number.Components![0], number.Components![2]], [before, Hit(0), Hit(2)]);
    }

    [Fact]
    public void Digits_appear_one_by_one_and_leave_together_each_time()
    {
        // The sequence moves on when a digit reports completion, which the clip does by an event
        // at its end, 0.3 seconds in.
        number.animationController =
        [
            new AnimationClip("Pop").PopIn(0.3f).Call<SpriteNumberAnimation>(0.3f, digit => digit.CompleteAnimation()),
        ];
        List<string> seen = [];
        number.OnAnimationStartAsObservable().Subscribe(_ => seen.Add("start"));
        number.OnAnimationFinishAsObservable().Subscribe(_ => seen.Add("finish"));

        // The second run reuses the digits and subscriptions of the first, and must give the same
        // list without doubled entries.
        for (var run = 0; run < 2; run++)
        {
            seen.Clear();
            number.Set("123");
            // Watching begins after the text is set, so "start" is already listed when the first
            // reading, with every digit hidden, arrives. The watch is disposed at the end of each
            // pass, which keeps it from reporting into the next.
            using var watch = Observable.EveryValueChanged(this, self => self.Shown).Subscribe(seen.Add);
            host.StepSeconds(1.1);
            Assert.Equal("###", Shown);

            host.StepSeconds(0.4);
            Assert.Equal("start ... #.. ##. ### finish ...", string.Join(' ', seen));
        }
    }

    [Fact]
    public void A_number_shown_again_and_again_keeps_nothing_of_its_earlier_runs()
    {
        number.animationController =
        [
            new AnimationClip("Pop").PopIn(0.3f).Call<SpriteNumberAnimation>(0.3f, digit => digit.CompleteAnimation()),
        ];
        var first = ShowAndWatchTheRun("1");

        // Plays the same digit again, so that whatever it kept for the first run is replaced
        // before the collection.
        ShowAndWatchTheRun("2");
        Garbage.Collect();

        Assert.False(first.IsAlive);
    }

    [Fact]
    public void Disabling_in_mid_sequence_finishes_and_destroying_ends_the_waits_quietly()
    {
        // This clip never calls CompleteAnimation, so the digits stay in mid-sequence until
        // something else ends it.
        number.animationController = [new AnimationClip("Endless")];
        var finishes = 0;
        number.OnAnimationFinishAsObservable().Subscribe(_ => finishes++);
        number.Set("123");
        host.Step();

        number.Owner.DestroyImmediate();
        // Leaves time for an abandoned wait to wake and report a second finish.
        host.StepSeconds(2);

        Assert.Equal(1, finishes);
    }

    [Fact]
    public void A_number_destroyed_in_mid_sequence_is_let_go_by_its_waits()
    {
        // The number is built and destroyed inside the helper, so no local here keeps it alive
        // through the collection.
        var destroyed = ShowAndDestroyInMidSequence();
        host.StepSeconds(2);
        Garbage.Collect();

        Assert.False(destroyed.IsAlive);
    }

    /// <summary>A number whose digits never finish, destroyed as they play; the weak reference is to it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference ShowAndDestroyInMidSequence()
    {
        var digit = new Sprite(Texture.Draw(20, 30, _ => { }));
        var endless = new SpriteNumberImage
        {
            spriteData = [new SpriteData('1', digit)],
            animationController = [new AnimationClip("Endless")],
        }.Named("Endless");
        endless.numberRoot = endless.Transform;
        endless.Set("11");
        // Half a second brings the number into its waits before it is destroyed; without them the
        // test would prove nothing.
        host.StepSeconds(0.5);
        endless.Owner.DestroyImmediate();
        return new(endless);
    }

    /// <summary>Shows a text to its end; the weak reference is to the completion stream its digit heard.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference ShowAndWatchTheRun(string text)
    {
        number.Set(text);
        host.StepSeconds(1.5);
        // The caller gets no strong reference to the stream, and with inlining off none lingers in
        // its frame.
        return new(number.Components![0].Owner.GetComponent<SpriteNumberAnimation>()!.OnCompleteAsObservable());
    }
}

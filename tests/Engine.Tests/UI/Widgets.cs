using SkiaSharp;

namespace Engine.Tests.UI;

/// <summary>Bare parts for tests, and a host on whose screen a unit is a pixel.</summary>
internal static class Widgets
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    public static TestHost Host() => new(new TestHostOptions { ScreenSize = (400, 400) });

    public static Canvas Show(params Entity[] children) =>
        new Canvas().With(new GraphicRaycaster(), new EventSystem()).Containing(children);

    public static Image Box(Color color, float width = 100, float height = 100) =>
        new Image { Color = color }.Sized(width, height);

    public static Button PushButton(List<string> clicks, string name)
    {
        var button = new Button().With(new Image()).Named(name);
        button.Clicked.Subscribe(_ => clicks.Add(name));
        return button;
    }

    /// <summary>A green square of 40 units in a red frame of 10.</summary>
    public static Sprite Framed(Insets border = default, int density = 1) => new(Texture.Draw(
        60,
        60,
        canvas =>
        {
            canvas.Clear(SKColors.Red);
            canvas.DrawRect(10, 10, 40, 40, new SKPaint { Color = SKColors.Lime });
        },
        density))
    {
        Name = "framed",
        Border = border,
    };

    /// <summary>The colour at a distance from the middle of the screen.</summary>
    public static Color At(this Screenshot screenshot, float x, float y) => screenshot[new Vector2(200 + x, 200 + y)];

    public static void AssertNear(Color expected, Color actual)
    {
        var difference = new Vector3(expected.R - actual.R, expected.G - actual.G, expected.B - actual.B);
        Assert.True(difference.Length() < 0.03f, $"Expected {expected}, found {actual}.");
    }
}

using Constants;
using Orbelin.Client;
using Orbelin.Client.Module.Window;

namespace Game.Tests.GameUI;

public sealed class WindowBaseTests
{
    private static readonly (Sounds.Se Sound, double Hertz)[] Pitches =
        [(Sounds.Se.window_open, 500), (Sounds.Se.window_close, 1000), (Sounds.Se.button_tab, 2000)];

    [Fact]
    public void A_window_sounds_its_opening_and_its_closing_unless_it_was_given_other_sounds()
    {
        var recorder = new AudioRecorder();
        using var host = SkinHost.Start(audio: recorder);
        foreach (var (sound, hertz) in Pitches)
        {
            TestSounds.Install(Sounds.SeDefine[sound].ResourcePath, Tones.Clip((hertz, 0.2)));
        }

        Assert.Equal("window_open | window_close", OpenAndClose(host, recorder, _ => { }));
        Assert.Equal("button_tab | ", OpenAndClose(host, recorder, window =>
        {
            window.OpenSe = Sounds.Se.button_tab;
            window.CloseSe = Sounds.Se.None;
        }));
    }

    /// <summary>What was heard while the window opened, and while it closed.</summary>
    private static string OpenAndClose(
        TestHost host, AudioRecorder recorder, Action<Plain> setUp)
    {
        var window = Plain.Template.Create(TestCanvas.Create().Owner);
        window.ReceiveBackKeyEvent = false;
        setUp(window);

        var opening = window.Open(blockInput: true);
        var heardOpening = Heard(recorder.Record(host, 0.4));
        host.Await(opening);
        var closing = window.Close(blockInput: true);
        var heardClosing = Heard(recorder.Record(host, 0.4));
        host.Await(closing);

        Assert.False(window.IsAlive());
        return $"{heardOpening} | {heardClosing}";
    }

    private static string Heard(float[] heard) =>
        string.Join(", ", Pitches.Where(pitch => heard.Level(pitch.Hertz) > 0.05).Select(pitch => pitch.Sound));

    private sealed class Plain : WindowBase
    {
        public static readonly Template<Plain> Template = new(window =>
            Skin.Window(
                Skin.Heading(), Skin.Paragraph(), animation: window.animationController = Skin.WindowAnimation()));
    }
}

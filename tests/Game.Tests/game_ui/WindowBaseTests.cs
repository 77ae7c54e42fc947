/*
 * Opens and closes a bare window on a skin host and checks which sound clips are heard. The test
 * subscribes to the sound manager's play stream and appends each clip's name to one shared list.
 * OpenAndClose clears that list before each phase and copies it afterwards, which keeps opening
 * and closing sounds apart.
 */
using Constants;
using Modules.Sound;
using Orbelin.Client;
using Orbelin.Client.Module.Window;

namespace Game.Tests.GameUI;

public sealed class WindowBaseTests
{
    // The shipped sounds are heard by their clips' names: the shipped folder is shared, so nothing is written into it.
    [Fact]
    public void A_window_sounds_its_opening_and_its_closing_unless_it_was_given_other_sounds()
    {
        using var host = SkinHost.Start();
        var played = new List<string>();
        using var listening = SoundManagement.Instance.OnPlayAsObservable()
            .Subscribe(element => played.Add(element.Clip.Name));

        var (opening, closing) = OpenAndClose(host, played, _ => { });
        var (tab, none) = OpenAndClose(host, played, window =>
        {
            window.OpenSe = Sounds.Se.button_tab;
            window.CloseSe = Sounds.Se.None;
        });

        Assert.Single(opening);
        Assert.Single(closing);
        // Arrays are compared by content here, so the default opening and closing must use clips
        // of different names.
        Assert.NotEqual(opening, closing);
        Assert.Single(tab);
        Assert.NotEqual(opening, tab);
        Assert.Empty(none);
    }

    /// <summary>The clips heard while the window opened, and while it closed.</summary>
    private static (string[] Opening, string[] Closing) OpenAndClose(
        TestHost host, List<string> played, Action<Plain> setUp)
    {
        var window = Plain.Template.Create(TestCanvas.Create().Owner);
        window.ReceiveBackKeyEvent = false;
        // Runs before Open, so replaced sounds are already in place when the opening one is due.
        setUp(window);

        played.Clear();
        host.Await(window.Open(blockInput: true));
        // Another 0.4 seconds pass before the list is read, so a clip starting just after the
        // await still counts for this phase.
        host.StepSeconds(0.4);
        var heardOpening = played.ToArray();
        played.Clear();
        host.Await(window.Close(blockInput: true));
        host.StepSeconds(0.4);
        var heardClosing = played.ToArray();

        Assert.False(window.IsAlive());
        return (heardOpening, heardClosing);
    }

    private sealed class Plain : WindowBase
    {
        /// <summary>
        /// Assigning animationController inside the build expression gives the window the very
        /// player its own skin was built with.
        /// </summary>
        public static readonly Template<Plain> Template = new(window =>
            Skin.Window(
                Skin.Heading(), Skin.Paragraph(), animation: window.animationController = Skin.WindowAnimation()));
    }
}

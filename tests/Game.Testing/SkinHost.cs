using Constants;

namespace Game.Testing;

/// <summary>For a test of a layout that does not start the whole game.</summary>
public static class SkinHost
{
    /// <summary>A host of 1920 x 1080 pixels with the shipped art, sounds and texts.</summary>
    public static TestHost Start(Language language = Language.English, IAudioDevice? audio = null)
    {
        var host = new TestHost(
            new() { DataFolder = ShippedContent.DataFolder, ScreenSize = (1920, 1080), Audio = audio });
        ShippedTexts.Load(language);
        TestSounds.Start();
        return host;
    }
}

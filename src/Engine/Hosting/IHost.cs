namespace Engine;

/// <summary>What the engine asks of the window, or of whatever stands in its place.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    bool KeepsScreenAwake { get; set; }

    /// <summary>A host that cannot tell, or whose server may be on loopback, lets each request find out.</summary>
    bool IsNetworkReachable => true;

    /// <summary>Null where there is no sound device.</summary>
    IAudioDevice? Audio { get; }

    /// <summary>Asks for typed text. The input method shows its candidates by the caret (in pixels).</summary>
    void BeginTextInput(Rect caret);

    void EndTextInput();

    /// <summary>The model name of the machine, for support to know it by; empty where it tells none.</summary>
    string DeviceModel => MachineModel.Read();

    /// <summary>Opens a link in the system's browser, and tells whether that worked.</summary>
    bool OpenUrl(string url);
}

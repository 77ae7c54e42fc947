namespace Modules.Window;

public interface IPopupManager
{
    /// <summary>The topmost popup as of the last opening or closing; it may have been destroyed since.</summary>
    Window? Current { get; }
}

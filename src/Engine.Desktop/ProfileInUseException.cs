namespace Engine.Desktop;

/// <summary>Another process has the profile open.</summary>
public sealed class ProfileInUseException(string profile, int? holder) : DesktopException(
    holder is { } id
        ? $"The profile {profile} is already open in process {id}."
        : $"The profile {profile} is already open in another process.")
{
    public string Profile { get; } = profile;

    /// <summary>The id of the process that has it, when the lock file says.</summary>
    public int? Holder { get; } = holder;
}

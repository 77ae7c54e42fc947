/*
 * Picks the delta that Animator's Tick steps by; Normal, the default, takes Time.Delta.
 */
namespace Engine;

public enum AnimatorUpdateMode
{
    Normal,
    UnscaledTime,
}

namespace Engine;

/// <summary>A component that hears the named events of the clips played on its object.</summary>
public interface IAnimationEventReceiver
{
    void Event(string value);
}

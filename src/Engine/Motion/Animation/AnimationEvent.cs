namespace Engine;

/// <summary>Something that happens at a moment of a clip. It is given the object that plays the clip.</summary>
internal readonly record struct AnimationEvent(float Time, Action<EngineObject> Raise);

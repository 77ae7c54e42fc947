namespace Orbelin.Client.Tutorial;

/// <summary>
/// Where a scene's guide stands, from the screen's centre, and how wide its messages run: they take the room that
/// the scene leaves free, beside the face.
/// </summary>
public readonly record struct TalkPlace(Vector2 Position, float MessageWidth = TutorialNavigation.DefaultMessageWidth);

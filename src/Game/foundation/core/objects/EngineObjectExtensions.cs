/*
 * Forwards to the entity's transform, where each flag selects one part to reset.
 */
namespace Extensions;

public static class EngineObjectExtensions
{
    public static void ResetTransform(
        this Entity target,
        bool localPosition = true,
        bool localRotation = true,
        bool localScale = true) => target.Transform.Reset(localPosition, localRotation, localScale);
}

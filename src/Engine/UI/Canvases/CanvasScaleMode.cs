/*
 * Chooses whether CanvasScaler.FactorFor returns 1 or compares pixels with its reference.
 */
namespace Engine;

public enum CanvasScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}

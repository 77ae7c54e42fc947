/*
 * Turns a layer into its one-bit mask: UI, 5, gives 32.
 */
namespace Constants;

public static class Layers
{
    public static int ToLayerMask(this Layer layer) => 1 << (int)layer;
}

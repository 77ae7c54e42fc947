/*
 * Holds a single layer, Default, which is also the zero value.
 */
namespace Constants;

public enum SortingLayer
{
    Default = 0,
}

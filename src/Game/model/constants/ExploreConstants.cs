/*
 * Fixes the first floor's number: floors count from 1, not 0.
 */
namespace Constants;

public static class ExploreConstants
{
    public const uint FirstFloor = 1;
}

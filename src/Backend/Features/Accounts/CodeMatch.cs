/*
 * Tells a login whether to refuse the code, spend it or accept it again.
 */
namespace Backend.Features;

internal enum CodeMatch
{
    Wrong,
    Unspent,
    SpentByThisDevice,
}

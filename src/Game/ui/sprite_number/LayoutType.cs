/*
 * Chooses which point of a digit row sits at the origin.
 */
namespace Modules.UI.SpriteNumber;

public enum LayoutType
{
    Center = 1,
    Left = 2,
    Right = 3,
}

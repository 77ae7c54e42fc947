/*
 * Selects whether Faces tries serif families before the sans ones.
 */
namespace Engine;

public enum FontFamily
{
    Sans,
    Serif,
}

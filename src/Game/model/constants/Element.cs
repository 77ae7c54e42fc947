/*
 * Names the elements whose ordered pairs set the factor in ElementExtension.
 */
namespace Constants;

public enum Element
{
    None = 0,
    Fire = 1,
    Water = 2,
    Wind = 3,
    Dark = 4,
    Holy = 5,
}

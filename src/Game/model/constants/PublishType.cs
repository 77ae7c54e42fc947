/*
 * Tells development from production, with None as the default value.
 */
namespace Constants;

public enum PublishType
{
    None = 0,
    Development = 1,
    Production = 2,
}

/*
 * Lists the roles; RoleConstants ties skills and names to them.
 */
namespace Constants;

public enum Role
{
    None = 0,
    Tank = 1,
    Fighter = 2,
    Shooter = 3,
    Wizard = 4,
    Support = 5,
    Healer = 6,
}

/*
 * Marks user data as private or public; Wire.Json adds no enum converter, so the order here fixes
 * the numbers it writes.
 */
namespace Contract;

public enum UserDataPermission
{
    Private,
    Public,
}

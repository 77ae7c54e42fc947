/*
 * Distinguishes the citadel's tabs; None comes first and so is CurrentTab's value until one is
 * set.
 */
namespace Orbelin.Client.Scene.Citadel;

public enum TabType
{
    None,
    Character,
    Facility,
    GuildStaff,
}

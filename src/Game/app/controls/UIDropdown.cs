/*
 * Gives the client its own dropdown type, adding nothing to the base.
 */
namespace Orbelin.Client;

public class UIDropdown : Modules.UI.Extension.UIDropdown;

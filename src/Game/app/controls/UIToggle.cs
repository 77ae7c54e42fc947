/*
 * Derives the client's toggle, leaving the base behaviour unchanged.
 */
namespace Orbelin.Client;

public class UIToggle : Modules.UI.Extension.UIToggle;

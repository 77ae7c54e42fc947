/*
 * Gives the client its own slider type, with inherited behaviour only.
 */
namespace Orbelin.Client;

public class UISlider : Modules.UI.Extension.UISlider;

/*
 * Names the client's image type; all behaviour is inherited.
 */
namespace Orbelin.Client;

public class UIImage : Modules.UI.Extension.UIImage;

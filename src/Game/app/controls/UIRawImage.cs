/*
 * Derives the client's raw image with no members added.
 */
namespace Orbelin.Client;

public class UIRawImage : Modules.UI.Extension.UIRawImage;

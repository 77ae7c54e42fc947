/*
 * Names the client's text type, which UIButton uses for captions.
 */
namespace Orbelin.Client;

public class UIText : Modules.UI.Extension.UIText;

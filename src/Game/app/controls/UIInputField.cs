/*
 * Derives the client's input field, leaving the base behaviour unchanged.
 */
namespace Orbelin.Client;

public class UIInputField : Modules.UI.Extension.UIInputField;

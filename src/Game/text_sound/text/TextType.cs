namespace Modules.TextData.Components;

/// <summary>Whether a text table is built into the game or downloaded.</summary>
public enum TextType
{
    Internal,
    External,
}

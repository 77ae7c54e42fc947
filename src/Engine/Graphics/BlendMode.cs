/*
 * Lists ways to blend a drawing; `PaintState` falls back on `Normal`.
 */
namespace Engine;

public enum BlendMode
{
    Normal,
    Additive,
    Multiply,
}

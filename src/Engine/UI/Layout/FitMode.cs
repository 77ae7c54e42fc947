/*
 * Selects which measured size a ContentSizeFitter applies; the default, Unconstrained, applies
 * none.
 */
namespace Engine;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

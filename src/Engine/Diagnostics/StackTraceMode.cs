/*
 * Offers two choices, none or full; `None` is the default value.
 */
namespace Engine;

public enum StackTraceMode
{
    None,
    Full,
}

/*
 * Tags an EventMethod, which only stores it; Enter is the default.
 */
namespace Modules.TimeLine.Component;

public enum EventType
{
    Enter,
    Stay,
    Exit,
}

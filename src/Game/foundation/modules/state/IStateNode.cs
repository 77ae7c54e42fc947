/*
 * Gives StateController one type for nodes with and without arguments.
 */
namespace Modules.StateControl;

public interface IStateNode<out T>
    where T : struct
{
    T State { get; }
}

/*
 * Holds the direction common to the list sorts, while derived classes add a key.
 */
using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public abstract class SortData
{
    protected SortData()
    {
        // Binds to the SortData overload even when a derived object is being built.
        this.SetDefault();
    }

    protected SortData(SortData source)
    {
        OrderType = source.OrderType;
    }

    public SortOrderType OrderType { get; set; }
}

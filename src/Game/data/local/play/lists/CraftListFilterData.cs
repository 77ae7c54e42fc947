/*
 * Makes the abstract craft filter usable for the craft list, leaving defaults and copying to the
 * base.
 */
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class CraftListFilterData : CraftFilterData
{
    public CraftListFilterData()
    {
    }

    public CraftListFilterData(CraftListFilterData source)
        : base(source)
    {
    }
}

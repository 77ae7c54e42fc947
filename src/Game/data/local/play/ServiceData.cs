using MessagePack;
using Modules.LocalData;

namespace Orbelin.Client.LocalData;

[FileName("ServiceData", encrypt: true)]
[MessagePackObject(true)]
public sealed class ServiceData : ILocalData
{
    /// <summary>The version of the terms that the player accepted.</summary>
    public uint? ServiceConfirmVersion { get; set; }
}

using System.Runtime.InteropServices;

namespace Backend;

/// <summary>A limit of the system's on a process, soft and hard, as the system's C library lays it out.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ResourceLimit
{
    public ulong Soft;
    public ulong Hard;
}

/*
 * Binds the shared orientation base to this type; the private constructor prevents creation with
 * new from outside.
 */
using Modules.DeviceOrientation;

namespace Orbelin.Client.Core;

public sealed class DeviceOrientationManager : DeviceOrientationManagerBase<DeviceOrientationManager>
{
    private DeviceOrientationManager()
    {
    }
}

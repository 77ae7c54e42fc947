/*
 * Acceptance of the terms holds only while the stored version equals the current one, so a change
 * in either direction asks again.
 */
using Modules.LocalData;
using Version = Orbelin.Core.Version;

namespace Orbelin.Client.LocalData;

public static class ServiceDataExtensions
{
    public static bool HasAcceptedCurrentTerms(this ServiceData data) =>
        data.ServiceConfirmVersion == Version.Instance!.ServiceConfirmVersion;

    public static void AcceptCurrentTerms(this ServiceData data)
    {
        data.ServiceConfirmVersion = Version.Instance!.ServiceConfirmVersion;
        data.Save();
    }
}

using Carrom.Framework.Platform.Downloads;

namespace Carrom.Game.Startup;

/// <summary>Fetching groups on demand. Start-up fetches them all, so these start nothing and never call back.</summary>
public static class NetworkExtension
{
    public static void TryUpdateResources(this UpdateResourceService service, string groupName, GroupProgress? callBack) =>
        service.TryUpdateResources([groupName], callBack);

    public static void TryUpdateResources(
        this UpdateResourceService service, IReadOnlyList<string> groupNames, GroupProgress? callBack)
    {
    }
}

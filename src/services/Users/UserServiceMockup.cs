using System.Net.NetworkInformation;
using Tarvello.Models;

namespace Tarvello;

/// <summary>The offline user service: it answers at once, from this device alone.</summary>
public sealed class UserServiceMockup : AbstractUserService
{
    private IPInfo? _ownAddress;

    public override void GuestLogin(Action<User?, bool> onCompleted)
    {
        StaticModule.Network_LocalLogin();
        Report(
            new User { Type = GetUserType(), device_id = Device.UniqueIdentifier, username = "LocalLoginName" },
            onCompleted);
    }

    public override void FetchGameConfig(Action<GameConfigs?, bool> onCompleted) =>
        Report(new GameConfigs(NetworkSetting.Instance.OfflineCanRedeem), onCompleted);

    public override void FetchIPInfo1(Action<IPInfo?, bool> onCompleted) =>
        Report(_ownAddress ??= FindOwnAddress(), onCompleted);

    public override void FetchIPInfo2(Action<IPInfo?, bool> onCompleted) => FetchIPInfo1(onCompleted);

    public override void FetchLinkAppConfig(Action<LinkApp?, bool> onCompleted) => Report(new LinkApp(), onCompleted);

    // Looking the host's name up could ask a name server and hold the frame; the interfaces know the same addresses.
    // Some systems lack the call that lists them, and a missing address is no fault.
    private static IPInfo? FindOwnAddress()
    {
        try
        {
            var addresses = IPGlobalProperties.GetIPGlobalProperties().GetUnicastAddresses();
            return addresses.LastOrDefault() is { } last ? new IPInfo(last.Address.ToString()) : null;
        }
        catch (Exception exception) when (exception is NetworkInformationException or EntryPointNotFoundException
                                              or PlatformNotSupportedException)
        {
            return null;
        }
    }
}

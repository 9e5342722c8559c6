using Tarvello.Models;

namespace Tarvello;

/// <summary>
/// The source of the player's account and the start-up data. Each operation reports once, perhaps before it returns,
/// with its record and true, or with null and false.
/// </summary>
public abstract class AbstractUserService
{
    public abstract void GuestLogin(Action<User?, bool> onCompleted);

    public abstract void FetchGameConfig(Action<GameConfigs?, bool> onCompleted);

    public abstract void FetchIPInfo1(Action<IPInfo?, bool> onCompleted);

    public abstract void FetchIPInfo2(Action<IPInfo?, bool> onCompleted);

    public abstract void FetchLinkAppConfig(Action<LinkApp?, bool> onCompleted);

    protected static UserType GetUserType() => PlayerDataStorage.GetUserType();

    protected static void Report<T>(T? record, Action<T?, bool> onCompleted)
        where T : class => onCompleted(record, record is not null);
}

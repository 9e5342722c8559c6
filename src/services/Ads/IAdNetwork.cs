namespace Tarvello;

/// <summary>What the app needs of an ad-mediation service. Everything answers later, on the frame thread.</summary>
public interface IAdNetwork
{
    /// <summary>Pixels per unit of <see cref="IInlineAd.Layout"/>.</summary>
    float ScreenDensity { get; }

    void Initialize(string sdkKey, Action initialized);

    IFullScreenAd CreateInterstitial(string unit);

    IFullScreenAd CreateRewarded(string unit);

    IInlineAd CreateBanner(string unit, AdPosition position, Color background);

    IInlineAd CreateMRec(string unit, AdPosition position);
}

/// <summary>An ad that takes the whole screen. A load ends in one of two events, and so does a showing.</summary>
public interface IFullScreenAd
{
    event Action Loaded;

    event Action LoadFailed;

    event Action DisplayFailed;

    /// <summary>Raised before <see cref="Hidden"/> when the player has earned the reward.</summary>
    event Action RewardReceived;

    event Action Hidden;

    bool IsReady { get; }

    void Load();

    void Show();
}

/// <summary>An ad that shares the screen with the game. It is created hidden.</summary>
public interface IInlineAd
{
    /// <summary>The ad's frame; its height is small or zero while nothing is laid out.</summary>
    Rect Layout { get; }

    void MoveTo(AdPosition position);

    void Show();

    void Hide();
}

public enum AdPosition
{
    Centered,
    BottomCenter,
}

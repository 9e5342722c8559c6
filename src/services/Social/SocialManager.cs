/*
 * Forwards the game's social requests to the network that the current providers supply, looked up
 * afresh on each use, so no state is kept here. InitSocial starts the flow: once the network
 * reports back, OnInitComplete activates the app and asks for a deferred link, which LogAppLink
 * only writes to the log. Login and profile requests answer through the caller's callback.
 */
namespace Tarvello;

/// <summary>Starts the social network, logs the player in and out of it, and asks for their profile.</summary>
public static class SocialManager
{
    private static ISocialNetwork Network => Providers.Current.Social;

    public static void InitSocial()
    {
        if (Network.IsInitialized)
        {
            Network.ActivateApp();
            return;
        }

        LDebug.Log("Initialising the social SDK.");
        // The second callback freezes game time while the network reports the game as not shown,
        // and sets the scale to 1 on return, whatever it was before.
        Network.Initialize(OnInitComplete, gameShown => Clock.TimeScale = gameShown ? 1 : 0);
    }

    public static void SocialLogin(Action<bool>? callBack) => Network.LogIn(["public_profile", "email"], error =>
    {
        // A user id decides success, and the error is only logged, so an attempt that ends with
        // neither counts as failed.
        LDebug.Log(Network.UserId is { } user ? $"Social login as {user}." : $"Social login failed: {error}");
        callBack?.Invoke(Network.UserId is not null);
    });

    public static void SocialLogout() => Network.LogOut();

    /// <summary>Answers null when the request fails.</summary>
    public static void GetSocialProfile(Action<IReadOnlyDictionary<string, string>?> callBack) =>
        Network.Get("/me?fields=id,name,email", result => callBack(result.Fields));

    /// <summary>Answers only when there is a picture.</summary>
    public static void GetSocialPicture(Action<Sprite>? callBack) =>
        Network.Get("me/picture?type=square&height=128&width=128", result =>
        {
            if (result.Image is { } picture)
                callBack?.Invoke(picture);
        });

    private static void OnInitComplete()
    {
        if (!Network.IsInitialized)
        {
            LDebug.Log("The social SDK failed to initialise.");
            return;
        }

        Network.ActivateApp();
        LDebug.Log("The social SDK is initialised.");
        Network.FetchDeferredAppLink(LogAppLink);
    }

    /// <summary>
    /// The arms are tried in order: an error outranks a cancellation, and a null or empty error
    /// falls through to the later arms.
    /// </summary>
    private static void LogAppLink(AppLinkResult? result) => LDebug.Log("Deferred app link: " + result switch
    {
        null => "null response",
        { Error.Length: > 0 } => $"error {result.Error}",
        { Cancelled: true } => "cancelled",
        { RawResult.Length: > 0 } => $"success {result.RawResult}",
        _ => "empty response",
    });
}

namespace Tarvello;

/// <summary>The player's sign-in, as the loading screen and the home settings both offer it.</summary>
internal static class SocialLogin
{
    public static void Start(Action succeeded)
    {
        StaticModule.ClickBindSocial();
        SDKManager.SocialLogin(success =>
        {
            if (!success)
                return;
            StaticModule.BindSocialSuccess();
            succeeded();
            App.Instance.LocalUser.SocialLoginSuccess();
        });
    }
}

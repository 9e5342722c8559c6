namespace Tarvello.Tests.Services;

internal static class ServicesApp
{
    /// <summary>The app once its stand-ins have answered.</summary>
    public static TestApp Start(string standIns = "{}", params (string Key, object Value)[] stored) =>
        TestApp.Start(settings: $$"""{ "StandInSettings": {{standIns}} }""", stored: stored).Wait(0.2f);
}

/*
 * Starts the app with the debug objects switched on and opens the log window through Alt and Down,
 * for the console tests.
 */
namespace Tarvello.Tests.DevTools;

internal static class ConsoleApp
{
    /// <summary>The app with the developer tools on.</summary>
    public static TestApp Start(string logSetting = "{}") =>
        TestApp.Start(settings: $$"""{ "GameConfig": { "DebugObjectsOpen": true }, "LogSetting": {{logSetting}} }""");

    public static TestApp PressAltDown(this TestApp app)
    {
        // Alt is held for a step before Down is pressed and let go only afterwards, so that both
        // are down together.
        app.Runtime.Keyboard.Press(Key.LeftAlt);
        app.Step().Press(Key.Down).Runtime.Keyboard.Release(Key.LeftAlt);
        return app.Step();
    }

    public static TestApp OpenLog(this TestApp app) => app.PressAltDown().Click("Log").Step();
}

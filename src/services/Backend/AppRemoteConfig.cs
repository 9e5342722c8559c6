/*
 * Answers IsGameContinueEnable with a constant true, consulting no remote value.
 */
namespace Tarvello;

public sealed class AppRemoteConfig
{
    public bool IsGameContinueEnable => true;
}

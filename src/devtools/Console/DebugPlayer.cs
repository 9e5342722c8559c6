/*
 * Gives the console a tab whose page has no rows.
 */
namespace Tarvello.DevTools;

public sealed class DebugPlayer : IDebugPage
{
    public string Title => "Player";

    public IEnumerable<Node> Draw() => [];
}

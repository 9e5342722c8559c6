namespace Tarvello.DevTools;

/// <summary>Holds both consoles. They exist only when the configuration says so, so no player meets them.</summary>
public sealed class DebugObjects : Node
{
    protected override void OnCreated()
    {
        if (!GameConfig.Instance.DebugObjectsOpen)
        {
            Active = false;
            return;
        }

        var logConsole = Add(new LogConsole());
        Attach(new OpenChanker(logConsole));
        Add(new DebugConsoleControl());
    }
}

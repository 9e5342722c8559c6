using Tarvello.Engine;

namespace Tarvello.Desktop;

/// <summary>Puts the app together, the same for the window and for tests.</summary>
public static class Composition
{
    public static void Start(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
    }
}

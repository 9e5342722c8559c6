namespace Tarvello;

/// <summary>The waits that jobs ask for. A wait is a plain value, so there is nothing to cache.</summary>
public static class Yielders
{
    public static Wait EndOfFrame => Wait.EndOfFrame;

    public static Wait Get(float seconds) => Wait.Seconds(seconds);

    public static Wait WaitForRealSeconds(float time) => Wait.RealSeconds(time);
}

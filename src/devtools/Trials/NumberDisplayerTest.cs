namespace Tarvello.DevTools;

/// <summary>Put in a scene to drive a counter by hand while trying its speeds out.</summary>
public sealed class NumberDisplayerTest(IntNumberDisplayer displayer, int setValue = 10) : Component
{
    private const int Step = 50;

    public void Add() => displayer.Number += Step;

    public void Set() => displayer.Number = setValue;

    public void Recover() => displayer.Number = 0;
}

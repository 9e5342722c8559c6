using System.Drawing;

namespace Tarvello.Tools.Bench;

/// <summary>
/// A group of figures. <see cref="Measure"/> starts trials, and each trial runs <see cref="Play"/> in a new process.
/// </summary>
internal abstract class Scenario(string name)
{
    public string Name => name;

    public virtual Size Window => new(1920, 1080);

    public abstract IEnumerable<Finding> Measure();

    public abstract Task Play(Player player, GameMode mode);

    protected Readings Try(int times = 1, GameMode mode = GameMode.Klondike) =>
        new(Enumerable.Range(0, times).SelectMany(_ => Trial.Start(this, mode)));
}

using Tarvello.Games.Dance;

namespace Tarvello.Games;

/// <summary>The win dance, over a game's whole canvas. Each win gets the next one; a tap skips it.</summary>
public sealed class DanceIniter : Node
{
    private readonly DealState _deal;
    private readonly DanceManager _manager = new() { Anchor = Anchor.Fill };
    private readonly Clickable _skip;
    private Action? _done;

    public DanceIniter(DealState deal)
    {
        (_deal, Anchor) = (deal, Anchor.Fill);
        Add(_manager);
        _skip = Add(new Clickable(Hide).Named("SkipDance").Float(Anchor.Fill).Hidden());
    }

    /// <param name="worldOrigins">Where diamonds, hearts, clubs and spades start; one point serves all four.</param>
    /// <param name="done">Called once: when the cards have flown off, or at the tap that skips the rest.</param>
    public void Show(IReadOnlyList<Vector2> worldOrigins, Vector2 cardSize, Action done)
    {
        (_done, _skip.Active) = (done, true);
        _manager.Run(GetNextDanceTrack(), worldOrigins, cardSize.X, Finish);
    }

    /// <summary>The game goes on at once, while the cards fly off.</summary>
    public void Hide()
    {
        _manager.DanceStop();
        Finish();
    }

    /// <summary>Ends the dance without calling back.</summary>
    public void Cancel()
    {
        (_done, _skip.Active) = (null, false);
        _manager.Clear();
    }

    protected override void OnDisabled() => Cancel();

    private DancerData GetNextDanceTrack()
    {
        var number = _deal.danceCurrentCounter;
        var last = GameSettings.Instance.danceTotalCounter - 1;
        _deal.danceCurrentCounter = number >= 0 && number < last ? number + 1 : 0;
        return DancerData.All.ElementAtOrDefault(number) ?? new DancerData();
    }

    private void Finish()
    {
        var done = _done;
        (_done, _skip.Active) = (null, false);
        done?.Invoke();
    }
}

namespace Tarvello.Games.Dance;

/// <summary>Moves a deck through one dance: up to the paths, round them in snakes, and off the screen.</summary>
internal sealed class DanceManager : Node
{
    private const float WakeUpDeckTime = 0.5f;
    private const float StartFlyTime = 0.1f;
    private const float AutoStopTime = 3;
    private const float CircleTime = 2;
    private const float FlyOffTime = 0.5f;

    /// <summary>How far a figure is stretched towards the shape of the window.</summary>
    private const float MostStretch = 1.2f;

    private static readonly Vector2 FloorMargin =
        new Vector2(1, CardArt.Aspect) * DancerCard.DancingWidth / 2 + new Vector2(40);

    private readonly List<DancerCard> _cards = [];
    private Action? _ended;
    private float _tableWidth;

    /// <param name="origins">Where the suits start, in world space; with fewer than four they are used in turn.</param>
    public void Run(DancerData dance, IReadOnlyList<Vector2> origins, float cardWidth, Action ended)
    {
        Clear();
        (_ended, _tableWidth) = (ended, cardWidth);
        foreach (var (index, face) in CardArt.Faces.Faces.Index())
        {
            var origin = this.ToLocal(origins[index / Card.King % origins.Count]);
            DanceRole? role = index < dance.Roles.Count ? dance.Roles[index] : null;
            _cards.Add(Add(new DancerCard(face, origin, cardWidth, role)));
        }
        ThinPacks();
        Run(Steps());
    }

    /// <summary>Sends the cards off from wherever they are.</summary>
    public void DanceStop()
    {
        StopRoutines();
        this.StopTweens();
        var flights = _cards.ConvertAll(card => (Card: card, From: card.Position, To: PointOffScreen(card.Position)));
        this.Animate(FlyOffTime, Fly, Ease.InQuad).Then(DirectStop);

        void Fly(float progress)
        {
            foreach (var (card, from, to) in flights)
                card.Position = Vector2.Lerp(from, to, progress);
            ThinPacks();
        }
    }

    /// <summary>Takes the cards away and tells nobody.</summary>
    public void Clear()
    {
        StopRoutines();
        this.StopTweens();
        DestroyChildren();
        _cards.Clear();
    }

    /// <summary>
    /// A pack shows the face of its top card and the shadow of its lowest; more would add up to a black rim.
    /// </summary>
    private void ThinPacks()
    {
        for (var i = 1; i < _cards.Count; i++)
        {
            var isSquared = _cards[i].Position == _cards[i - 1].Position;
            (_cards[i - 1].IsBuried, _cards[i].CastsShadow) = (isSquared, !isSquared);
        }
    }

    private void DirectStop()
    {
        Clear();
        _ended?.Invoke();
    }

    private IEnumerable<Wait> Steps()
    {
        const float riseTime = WakeUpDeckTime + StartFlyTime;
        yield return this.Animate(riseTime, progress => Rise(progress * riseTime), Ease.Linear);
        yield return this.Animate(AutoStopTime, progress => Circle(progress * AutoStopTime / CircleTime), Ease.Linear);
        DanceStop();
    }

    private void Rise(float seconds)
    {
        var floor = FloorScale();
        foreach (var card in _cards)
        {
            if (card.Role is not { } role)
                continue;
            var flown = Math.Clamp((seconds - role.Lag * WakeUpDeckTime) / StartFlyTime, 0, 1);
            card.Position = Vector2.Lerp(card.Origin, role.PositionAfter(0) * floor, flown);
            card.Shrink(flown);
        }

        ThinPacks();
    }

    private void Circle(float laps)
    {
        var floor = FloorScale();
        foreach (var card in _cards)
        {
            if (card.Role is { } role)
                card.Position = role.PositionAfter(laps) * floor;
        }

        ThinPacks();
    }

    private Vector2 FloorScale()
    {
        var room = Size / 2 - FloorMargin;
        return Vector2.Min(room, new Vector2(Math.Min(room.X, room.Y) * MostStretch)) / DancePath.FloorRadius;
    }

    /// <summary>A point out of sight, more likely on the side of the screen where the card is.</summary>
    private Vector2 PointOffScreen(Vector2 from)
    {
        var edge = Screen.Size / 2 + new Vector2(_tableWidth * CardArt.Aspect);
        while (true)
        {
            var point = new Vector2(Towards(from.X), Towards(from.Y));
            if (Math.Max(Math.Abs(point.X), Math.Abs(point.Y)) >= 1)
                return point * edge;
        }

        static float Towards(float side) => side > 0 ? Rng.Range(-1f, 3f) : Rng.Range(-3f, 1f);
    }
}

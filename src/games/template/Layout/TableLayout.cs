namespace Tarvello.Games;

/// <summary>The places of all piles for one size of window. Piles placed later lie over those placed earlier.</summary>
public sealed class TableLayout(TableGrid grid)
{
    private const int DepthsPerPile = 128;
    private const float DropRadiusInColumns = 1.5f;

    private readonly OrderedDictionary<int, PilePlace> _places = [];

    public Vector2 CardSize => grid.CardSize;

    /// <summary>How near a dragged card must come to a pile's top to be offered to it.</summary>
    public float DropRadius => grid.Pitch * DropRadiusInColumns;

    /// <summary>Where a deal starts from when the game has no stock: below the middle of the window.</summary>
    public Vector2 DealersHand => new(grid.Room.Area.Center.X, -(Screen.Size.Y + CardSize.Y) / 2);

    public PilePlace this[Pile pile]
    {
        get => _places[pile.Id];
        set => _places[pile.Id] = value;
    }

    /// <summary>Piles that a layout leaves out are not shown. They must stay empty.</summary>
    public bool Shows(Pile pile) => _places.ContainsKey(pile.Id);

    /// <summary>Places piles by their number in the list.</summary>
    public TableLayout Place(IEnumerable<Pile> piles, Func<int, PilePlace> place)
    {
        foreach (var (index, pile) in piles.Index())
            this[pile] = place(index);
        return this;
    }

    /// <summary>The resting pose of each card of a pile, bottom first.</summary>
    public IEnumerable<Pose> PosesOf(Pile pile)
    {
        var (place, depth) = (this[pile], _places.IndexOf(pile.Id) * DepthsPerPile);
        return place.Spread.Offsets(pile)
            .Select((offset, index) => new Pose(place.Center + offset * CardSize, place.Angle, depth + index));
    }

    /// <summary>The pose that a card would take if it were put on the pile as the pile now lies.</summary>
    public Pose NextPoseOn(Pile pile) => pile.IsEmpty
        ? new Pose(this[pile].Center, this[pile].Angle)
        : PosesOf(pile).Last().Moved(this[pile].Spread.NextStep(pile) * CardSize);
}

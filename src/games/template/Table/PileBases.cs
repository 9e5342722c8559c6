namespace Tarvello.Games;

/// <summary>
/// Each pile's mark under the cards, and over them its burst for a card that arrives. A burst is made when a pile first
/// salutes: most piles never do, and a table left for home keeps its nodes.
/// </summary>
internal sealed class PileBases(Node marks, Node salutes)
{
    private readonly Dictionary<Pile, Image> _marks = [];
    private readonly Dictionary<Pile, Particles> _salutes = [];

    public Image MarkOf(Pile pile) => _marks[pile];

    public Particles SaluteOf(Pile pile)
    {
        if (!_salutes.TryGetValue(pile, out var salute))
            _salutes[pile] = salute = salutes.Add(new Particles(new Burst()) { Position = MarkOf(pile).Position });
        return salute;
    }

    public void Build(IEnumerable<Pile> piles)
    {
        marks.DestroyChildren();
        salutes.DestroyChildren();
        _marks.Clear();
        _salutes.Clear();
        foreach (var pile in piles)
            _marks[pile] = marks.Add(new Image { Name = $"Pile {pile.Id}" });
    }

    public void Place(TableLayout layout)
    {
        foreach (var (pile, mark) in _marks)
        {
            mark.Active = layout.Shows(pile);
            if (!mark.Active)
                continue;
            mark.Sized(layout.CardSize).Position = layout[pile].Center;
            if (_salutes.TryGetValue(pile, out var salute))
                salute.Position = mark.Position;
        }
    }

    public void Dress(Func<Pile, Sprite?> pictureOf)
    {
        foreach (var (pile, mark) in _marks)
            mark.Sprite = pictureOf(pile);
    }

    public void FadeTo(float alpha) => marks.FadeTo(alpha, Theme.Brisk);
}

namespace Tarvello.Games;

/// <summary>Each pile's mark under the cards, and over them its burst for a card that arrives.</summary>
internal sealed class PileBases(Node marks, Node salutes)
{
    private readonly Dictionary<Pile, (Image Mark, Particles Salute)> _bases = [];

    public Image MarkOf(Pile pile) => _bases[pile].Mark;

    public Particles SaluteOf(Pile pile) => _bases[pile].Salute;

    public void Build(IEnumerable<Pile> piles)
    {
        marks.DestroyChildren();
        salutes.DestroyChildren();
        _bases.Clear();
        foreach (var pile in piles)
        {
            var mark = marks.Add(new Image { Name = $"Pile {pile.Id}" });
            _bases[pile] = (mark, salutes.Add(new Particles(new Burst())));
        }
    }

    public void Place(TableLayout layout)
    {
        foreach (var (pile, (mark, salute)) in _bases)
        {
            mark.Active = layout.Shows(pile);
            if (mark.Active)
                mark.Sized(layout.CardSize).Position = salute.Position = layout[pile].Center;
        }
    }

    public void Dress(Func<Pile, Sprite?> pictureOf)
    {
        foreach (var (pile, (mark, _)) in _bases)
            mark.Sprite = pictureOf(pile);
    }

    public void FadeTo(float alpha) => marks.FadeTo(alpha, Theme.Brisk);
}

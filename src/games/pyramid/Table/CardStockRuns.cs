namespace Tarvello.Games.Pyramid;

/// <summary>The pill under the stock: how often the waste may still be turned back, or a lock.</summary>
public sealed class CardStockRuns : Box
{
    private const float IconSize = Theme.IconSize * 0.7f;

    // Mirrored, to turn the same way as the mark of the empty stock.
    private readonly Icon _move = new("restart", Theme.Gold, IconSize) { Scale = new Vector2(-1, 1) };
    private readonly Icon _locked = new("lock", Theme.White, IconSize);
    private readonly Label _number = new("", Theme.Strong.OnFelt);

    public CardStockRuns()
        : base(Theme.Glass)
    {
        (Height, Padding) = (Theme.IconSize, Insets.Symmetric(Theme.SmallRadius, 0));
        Add(new Row(Theme.SmallGap / 2) { _move, _locked, _number });
    }

    public int ValueMove
    {
        get;
        set
        {
            if (field != value)
                this.Punch();
            field = value;
            (_move.Active, _number.Active, _locked.Active) = (value > 0, value > 0, value == 0);
            _number.Text = $"{value}";
        }
    }
}

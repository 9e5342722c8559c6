namespace SolitairePyramid;

/// <summary>The pill under the stock: how often the waste may still be turned back, or a lock.</summary>
public sealed class CardStockRuns : Box
{
    private const float IconSize = Theme.IconSize * 0.7f;
    private const float RefreshDelay = 0.5f;

    // Mirrored, to turn the same way as the mark of the empty stock.
    private readonly Icon _move = new("restart", Theme.Gold, IconSize) { Scale = new Vector2(-1, 1) };
    private readonly Icon _locked = new("lock", Theme.White, IconSize);
    private readonly Label _number = new("", Theme.Strong.OnFelt);
    private int _valueMove;

    public CardStockRuns()
        : base(Theme.Glass)
    {
        (Height, Padding) = (Theme.IconSize, Insets.Symmetric(Theme.SmallRadius, 0));
        Add(new Row(Theme.SmallGap / 2) { _move, _locked, _number });
    }

    /// <summary>The pill follows a change a moment later, as the cards that were turned back come to rest.</summary>
    public int ValueMove
    {
        get => _valueMove;
        set
        {
            if (_valueMove == value)
                return;
            _valueMove = value;
            After(RefreshDelay, () =>
            {
                UpdateNumberStockRuns();
                this.Punch();
            });
        }
    }

    public void Init(int recycles)
    {
        StopRoutines();
        _valueMove = recycles;
        UpdateNumberStockRuns();
    }

    // A refresh that was waiting ended when the pill was hidden.
    protected override void OnEnabled() => UpdateNumberStockRuns();

    private void UpdateNumberStockRuns()
    {
        (_move.Active, _number.Active, _locked.Active) = (_valueMove > 0, _valueMove > 0, _valueMove == 0);
        _number.Text = $"{_valueMove}";
    }
}

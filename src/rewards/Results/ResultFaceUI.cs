/*
 * Decorates a win with random portraits and a random percentage. RefreshUI picks the contents,
 * while OnEnabled only replays the entrance, so enabling the column again keeps the faces and the
 * number it had.
 */
namespace Tarvello;

/// <summary>A line of praise for the winner, under a row of portraits.</summary>
public sealed class ResultFaceUI : Column
{
    private const int HeadCount = 5;
    private const float HeadSize = 112, HeadOverlap = 18;
    private const float HeadStagger = 0.07f;
    /// <summary>
    /// Both ends can be drawn: the roll passes MostPercent + 1 as its upper bound. The figure comes
    /// from chance alone, not from how the deal was played.
    /// </summary>
    private const int LeastPercent = 60, MostPercent = 98;

    private readonly Image[] _playerHeads =
        [.. Enumerable.Range(0, HeadCount).Select(_ => new Image().Sized(HeadSize))];
    private readonly Text _fastInfoText = Text.Paragraph(Phrase.Fixed(""), Theme.Strong.In(Theme.Teal));

    public ResultFaceUI()
        : base(Theme.SmallGap) => this.With(new Row(-HeadOverlap).With(_playerHeads), _fastInfoText);

    public void RefreshUI()
    {
        RefreshFastInfo();
        RefreshPlayerHeads();
    }

    public void RefreshFastInfo() =>
        _fastInfoText.Phrase = Phrase.Of(Tag.RESULT_FAST_THAN_X_PLAYERS, Rng.Range(LeastPercent, MostPercent + 1));

    public void RefreshPlayerHeads()
    {
        foreach (var head in _playerHeads)
            head.Sprite = HeadIconConfig.Instance.RandomGet(HeadSex.All) is { } data ? Sprite.Load(data.Icon) : null;
    }

    protected override void OnEnabled()
    {
        // Heads pop up from left to right, the fifth starting 4 × 0.07 = 0.28 seconds after the
        // first.
        foreach (var (index, head) in _playerHeads.Index())
        {
            head.Scale = Vector2.Zero;
            head.ScaleTo(1, Theme.Gentle, Ease.OutBack).Delay(Theme.Brisk + index * HeadStagger);
        }
    }
}

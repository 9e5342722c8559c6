/*
 * Runs a shell game for free coins. On opening, InitGift returns the boxes to their places and
 * fills them, then PlayPackInAnim hides the amounts and leads into PlayExchangeAnim, which
 * shuffles the boxes before they can be clicked. A click reaches OnOpenGift, which notes the
 * amount and offers the claim buttons. Claim pays it, single or doubled after an ad, closes the
 * dialog and has FreeTimeGiftSystem start the next countdown.
 */
namespace Tarvello;

/// <summary>Three amounts go into three boxes, the boxes are shuffled, and the player picks one.</summary>
public sealed class FreeTimeGiftDialog : SheetDialog
{
    private const string Placement = "FreeGift";
    private const int ShuffleSteps = 5;
    private const float ShufflePause = 1;
    private const float FirstStepSeconds = 1;
    private const float StepSpeedUp = 0.1f;
    /// <summary>
    /// Leaves 14 between boxes of BoxSize 270, so the row is 2 * 284 + 270 = 838 wide.
    /// </summary>
    private const float BoxSpacing = 284;
    private const float BoxY = -40;
    private const float StageHeight = 500;
    private const float LandscapeZoom = 1.35f;

    /// <summary>How far a box swings aside for each unit it travels, so that boxes pass round one another.</summary>
    private const float Swing = 0.16f;

    /// <summary>All three boxes wear the same, or there would be nothing to keep an eye on.</summary>
    private static readonly string[] Wrappings = ["red", "blue", "purple"];

    private static readonly Vector2[] EntriesPosition = [new(-BoxSpacing, BoxY), new(0, BoxY), new(BoxSpacing, BoxY)];

    private readonly AdOffer _ad = new();
    private readonly List<FreeTimeGiftEntry> _entries;
    private readonly Text _watchText = Text.Paragraph(Tag.FREE_GIFT_WATCH, Theme.Body.In(Theme.Quiet));
    private readonly Text _chooseText = new(Tag.FREE_GIFT_CHOOSE_GIFT, Theme.Title.In(Theme.Teal));
    private readonly ClaimButtons _claimObject;
    private readonly ButtonStages _footer;

    /// <summary>The amount in the picked box, until it is claimed.</summary>
    private int? _currentSelectCoinCount;

    public FreeTimeGiftDialog()
        : base(Tag.FREE_GIFT_TITLE)
    {
        _entries = [.. EntriesPosition.Select(
            (place, i) => new FreeTimeGiftEntry($"Gift {i + 1}", OnOpenGift) { Position = place })];
        _claimObject = new ClaimButtons(NormalClaim, DoubleClaim);
        _footer = new ButtonStages(_watchText, _chooseText, _claimObject) { Height = Theme.ButtonHeight };
        var stage = new Node { Height = StageHeight }.With(_entries);
        Body.With(stage, _footer);
        Panel.Adapt((panel, portrait) =>
        {
            // The panel widens by the same factor, so the enlarged row of boxes keeps its share of
            // the width.
            stage.Zoom = portrait ? 1 : LandscapeZoom;
            panel.Width = Theme.PanelWidth * stage.Zoom;
        });
        // Handlers run in the order they are added, and the boxes must be filled before their
        // amounts are packed away.
        OnOpen += InitGift;
        OnOpen += PlayPackInAnim;
    }

    private static IEnumerable<GiftAnimSet> GenerateAnimSets()
    {
        int[] places = [0, 1, 2];
        for (var step = 0; step < ShuffleSteps; step++)
        {
            // Each number is the place a box goes to, so no two boxes can meet in one: 2, 0, 1
            // sends the first box right, the second left and the third to the middle.
            Rng.Source.Shuffle(places);
            yield return new GiftAnimSet(places[0], places[1], places[2]);
        }
    }

    private void InitGift()
    {
        _currentSelectCoinCount = null;
        _footer.Show(_watchText);
        var wrapping = Rng.Pick(Wrappings);
        foreach (var (i, entry) in _entries.Index())
        {
            entry.Position = EntriesPosition[i];
            entry.SetData(FreeTimeGiftConfig.Instance.RandomGet(), wrapping);
        }
    }

    private void PlayPackInAnim()
    {
        StopRoutines();
        // Only the first box's routine goes on into the shuffle, so that it runs once. The boxes
        // all pack with the same timings.
        Run(_entries[0].PlayPackCoinAnim().Concat(PlayExchangeAnim()));
        foreach (var entry in _entries.Skip(1))
            Run(entry.PlayPackCoinAnim());
    }

    private IEnumerable<Wait> PlayExchangeAnim()
    {
        yield return ShufflePause;
        foreach (var (step, set) in GenerateAnimSets().Index())
        {
            // The steps take 1, 0.9, 0.8, 0.7 and 0.6 seconds, 4 in all.
            var seconds = FirstStepSeconds - StepSpeedUp * step;
            Exchange(set, seconds);
            yield return seconds;
        }

        OpenAllButton();
    }

    private void OpenAllButton()
    {
        _footer.Show(_chooseText);
        _entries.ForEach(static entry => entry.OpenButton());
    }

    private void CloseAllButton() => _entries.ForEach(static entry => entry.CloseButton());

    private void Exchange(GiftAnimSet set, float seconds)
    {
        foreach (var (entry, place) in _entries.Zip([set.One, set.Two, set.Three]))
        {
            var (from, to) = (entry.Position, EntriesPosition[place]);
            // From the left place to the right one this is 568 * 0.16 = 90.88. Moves to the left
            // give a negative swing and pass in front; a box that stays has none and is only
            // punched.
            var swing = new Vector2(0, (to.X - from.X) * Swing);
            if (swing.Y < 0)
                entry.BringToFront();
            else if (from == to)
                entry.Punch(0.08f, seconds);
            // Landing on exactly the target, with no rounding left over, keeps the from == to test
            // true for a box that stays put in the next step.
            entry.Animate(
                seconds,
                t => entry.Position = t < 1 ? Vector2.Lerp(from, to, t) + swing * Ease.Pulse(t) : to,
                Ease.InOutCubic,
                nameof(Position));
        }

        Sound.Instance.Play(Clips.Named("whoosh"));
    }

    private void OnOpenGift(FreeTimeGiftEntry picked)
    {
        _currentSelectCoinCount = picked.CoinCount;
        _footer.Show(_claimObject);
        CloseAllButton();
        foreach (var other in _entries.Where(entry => entry != picked))
            other.PassOver();
        picked.BringToFront();
        picked.OpenGift();
    }

    private void NormalClaim() => Claim(times: 1);

    private void DoubleClaim() => _ad.Watch(Placement, () => Claim(times: 2));

    private void Claim(int times)
    {
        // The amount is cleared before it is paid, so a second click, or an ad that ends after a
        // normal claim, finds null and pays nothing.
        if (_currentSelectCoinCount is not { } coins)
            return;
        _currentSelectCoinCount = null;
        App.Instance.CurrencyModel.Coin += coins * times;
        Deactivate();
        App.Instance.GetSystem<FreeTimeGiftSystem>().ClaimGift();
    }

    /// <summary>One step of the shuffle: the place that each box goes to.</summary>
    private readonly record struct GiftAnimSet(int One, int Two, int Three);
}

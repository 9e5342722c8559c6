/*
 * Checks how nodes are placed and how labels break or shrink their text, on a bare canvas in a
 * portrait window of 540 by 1080. The constructor makes the app and canvas anew for each test, as
 * xUnit creates an instance per case. The tests add nodes and read sizes, bounds or lines straight
 * away, with no frame stepped between. The text tests repeat one label at several widths, so that
 * the line breaks fall in different places.
 */
namespace Tarvello.Tests.Engine;

public sealed class LayoutTests : IDisposable
{
    private readonly TestApp _app;
    private readonly Canvas _canvas;

    public LayoutTests() => _app = TestApp.Bare(out _canvas).Resize((540, 1080));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ARowSharesWhatIsLeftAndFollowsChangesAtOnce()
    {
        var (fixedOne, single, twice) = (new Node().Sized(100), new Node().Growing(), new Node().Growing(2));
        // The canvas is 1080 by 2160 units with its origin in the middle and y upwards. A margin
        // of 30 puts the left edge at -540 + 30 = -510 and the bottom at -1050. Of the 1020
        // across, 100 and two gaps of 10 are taken, and the 900 left is shared 1 to 2.
        _canvas.Add(new Row(gap: 10) { fixedOne, single, twice }.At(Anchor.AcrossBottom, 30));
        Assert.Equal(Rect.FromTopLeft(-510, -950, 100, 100), fixedOne.WorldBounds);
        Assert.Equal((300, 600), (single.Size.X, twice.Size.X));

        Screen.ReservedBottom = 50;
        single.Active = false;

        // The reserved 50 lifts the row from -1050 to -1000. The inactive node gives up its share
        // and its gap: 1020 - 100 - 10 = 910.
        Assert.Equal(-1000, fixedOne.WorldBounds.Bottom);
        Assert.Equal(910, twice.Size.X);
    }

    /// <summary>
    /// A canvas hidden while the screen changes, as a closed dialog is, is laid out for the new screen when shown again:
    /// a waiting dialog's scrim must cover all of it.
    /// </summary>
    [Fact]
    public void ACanvasShownAgainFitsTheScreenThatChangedWhileItWasHidden()
    {
        var fill = _canvas.Add(new Node().At(Anchor.Fill));
        Action[] changes = [() => _app.Resize((1080, 540)), () => Screen.ReservedBottom = 50];
        // The changes add up: the second runs on the screen already turned by the first. The check
        // before each shows that the fill was right until then.
        foreach (var change in changes)
        {
            Assert.Equal(Screen.Size - new Vector2(0, Screen.ReservedBottom), fill.Size);
            _canvas.Active = false;
            change();
            _canvas.Active = true;
            Assert.Equal(Screen.Size - new Vector2(0, Screen.ReservedBottom), fill.Size);
        }
    }

    [Fact]
    public void ReparentingKeepsEitherTheWorldOrTheLocalPlace()
    {
        var pile = _canvas.Add(new Node { Zoom = 0.5f, Position = new Vector2(100, 0) });
        var (stays, follows) = (_canvas.Add(new Node()), _canvas.Add(new Node()));
        stays.Position = follows.Position = new Vector2(0, 40);

        stays.SetParent(pile, keepWorld: true);
        follows.SetParent(pile);

        // The one that follows keeps (0, 40) as its local place, which the pile halves and shifts
        // to (100, 20); the other stays where it was in the world.
        Assert.Equal((new Vector2(0, 40), new Vector2(100, 20)), (stays.WorldPosition, follows.WorldPosition));
    }

    /// <summary>
    /// Unwrapped text has to shrink to one line. In the last case the tags must not count towards
    /// the width, or the two short words would not fit on one line.
    /// </summary>
    [Theory]
    [InlineData("Build the columns downwards in colours", true, 3, false)]
    [InlineData("Build the columns downwards in colours", false, 1, true)]
    [InlineData("あいうえおかきくけこさしすせそ", true, 3, false)]
    [InlineData("<color=#ff0000>Red</color> ace", true, 1, false)]
    public void TextWrapsOrShrinksToItsWidth(string text, bool wrap, int lines, bool shrinks)
    {
        var label = _canvas.Add(new Label(text, Theme.Body) { Wrap = wrap, Width = 265 + (text[0] == 'B' ? 70 : 0) });
        // The height is reckoned from the full body size even where the text shrinks, so a
        // shrunken label keeps the height of a normal line.
        Assert.Equal(lines * Theme.Body.Size * Label.LineHeight, label.Size.Y, tolerance: 0.1);
        Assert.Equal(shrinks, label.ShownSize < Theme.Body.Size);
    }

    [Theory]
    [InlineData("ラッキールーレットが解放されました！クリアするたびにチケットがもらえます。", "ルーレット クリア チケット")]
    [InlineData("ゲージを満タンにすると特賞が当たります。", "満タン 特賞 当たります")]
    [InlineData("「山札」をタップすると、カードが1枚めくれます。", "「山札」 タップ カード 1枚")]
    public void JapaneseBreaksBetweenPhrasesAndNeverBeforeAClosingMark(string text, string words)
    {
        foreach (var width in new[] { 400f, 470f, 540f, 610f, 680f })
        {
            var label = _canvas.Add(new Label(text, Theme.Body) { Wrap = true, Width = width });
            var lines = label.ShownLines.ToList();

            // A text that fitted on one line would pass the checks on line ends without testing a
            // break.
            Assert.True(lines.Count > 1, $"{text} fits in one line of {width}.");
            // Breaking may neither drop nor add a character.
            Assert.Equal(text, string.Concat(lines));
            Assert.All(words.Split(' '), word => Assert.Contains(lines, line => line.Contains(word)));
            // The first line is skipped, as it starts where the text does and not at a break.
            Assert.All(lines.Skip(1), line => Assert.DoesNotContain(line[0], "。、！ーっょ」"));
            Assert.All(lines, line => Assert.DoesNotContain(line[^1], "「"));
        }
    }

    [Fact]
    public void ALineNeverBeginsWithADash()
    {
        const string text = "Побед в любых играх: 4, каждая — не дольше 4 мин";
        foreach (var width in new[] { 300f, 340f, 380f, 420f, 460f, 500f })
        {
            var lines = _canvas.Add(new Label(text, Theme.Body) { Wrap = true, Width = width }).ShownLines.ToList();
            // Trimmed first, since a space left at the start of a line would hide the dash.
            Assert.All(lines, line => Assert.False(line.TrimStart().StartsWith('—'), $"\"{line}\" at {width}"));
        }
    }

    /// <summary>
    /// Each case names a piece that has to appear unbroken within some line, such as a figure with
    /// its unit. The last asks only that the word itself stays whole, not that the figure joins it.
    /// </summary>
    [Theory]
    [InlineData("2 000 монет\n6,00 купюры\n9 кристаллов", "9 кристаллов")]
    [InlineData("Il vous manque 43,50 pour atteindre ce montant", "43,50 pour")]
    [InlineData("Chance de gagner\u00a0: +77,4\u00a0% à chaque tour", "+77,4\u00a0% à")]
    [InlineData("Выиграйте любые 35 игр за день", "35 игр")]
    [InlineData("Билеты в колесе удачи 1", "удачи 1")]
    [InlineData("カードを山札に10,000枚まで戻します", "10,000枚")]
    [InlineData("ゲーム 1,000,000", "ゲーム")]
    public void AFigureKeepsItsWordOnItsLine(string text, string together)
    {
        foreach (var width in new[] { 160f, 200f, 240f, 280f, 320f })
        {
            var lines = _canvas.Add(new Label(text, Theme.Body) { Wrap = true, Width = width }).ShownLines.ToList();
            Assert.True(lines.Any(line => line.Contains(together)), $"{string.Join(" / ", lines)} at {width}");
        }
    }

    [Fact]
    public void CaptionsThatShrinkTogetherKeepOneSize()
    {
        var captions = new SizeGroup();
        Label Caption(string text) => _canvas.Add(new Label(text, Theme.Body) { Width = 200, SameSize = captions });
        // Both captions join the group before either size is read, so the long one can set the
        // size for the short one.
        var (tight, roomy) = (Caption("Série de défaites"), Caption("Record"));
        var alone = _canvas.Add(new Label("Record", Theme.Body) { Width = 200 });

        Assert.InRange(tight.ShownSize, 1, Theme.Body.Size * 0.95f);
        Assert.Equal(tight.ShownSize, roomy.ShownSize);
        // The same word at the same width but outside the group keeps the full size, which shows
        // that only the group made the other one shrink.
        Assert.Equal(Theme.Body.Size, alone.ShownSize);
    }
}

namespace Tarvello.Games;

/// <summary>The score, time and moves of the running game, each a figure under its word.</summary>
public sealed class StatusBar : Row
{
    public const float BarHeight = 120;

    private const float CounterWidth = 240;

    /// <summary>A text wider than this shrinks, so that the largest figures stay apart.</summary>
    private const float RoomForText = CounterWidth - Theme.SmallGap;
    private const int MaxMoves = 999;
    private const int CounterLimit = 100_000;
    private const int SecondsInDay = 86_400;

    private readonly Counter _score = new("Score", Tag.SCORE_X, StringsConvert.ConvertToComaFormat);
    private readonly Counter _time = new("Time", Tag.TIME_X, seconds => $"{seconds / 60:D2}:{seconds % 60:D2}");
    private readonly Counter _moves = new("Moves", Tag.MOVES_X, StringsConvert.ConvertToComaFormat);

    public StatusBar()
    {
        Height = BarHeight;
        this.With(_score, _time, _moves);
    }

    public int Score { get => _score.Value; set => _score.Value = value; }

    /// <summary>In whole seconds.</summary>
    public int Time { get => _time.Value; set => _time.Value = value; }

    public int Moves { get => _moves.Value; set => _moves.Value = value; }

    public bool IsEmpty => !Children.Any(counter => counter.Active);

    /// <summary>For a caller that wants to check a figure first. The bar itself shows whatever it is given.</summary>
    public static bool isMoveValueValid(int moves) => moves is >= 0 and < CounterLimit;

    public static bool isTimeValueValid(int seconds) => seconds is >= 0 and <= SecondsInDay;

    public static bool isScoreValueValid(int score) => score < CounterLimit;

    /// <summary>A count of moves for a place with room for only three digits.</summary>
    public static string parseMoveText(int moves) => moves > MaxMoves ? $"{MaxMoves}+" : $"{moves}";

    public void SetVisibility(bool isMove, bool isTime, bool isScore) =>
        (_moves.Active, _time.Active, _score.Active) = (isMove, isTime, isScore);

    private sealed class Counter : Column
    {
        private readonly Func<int, string> _format;
        private readonly Label _figure;

        /// <param name="tag">A text like "Score: {0}". Its words stand above the figure.</param>
        public Counter(string name, string tag, Func<int, string> format)
        {
            (Name, Width, _format) = (name, CounterWidth, format);
            var words = Phrase.From(() => tag.Localized("").Trim(' ', ':', '\uff1a')).Upper();
            Add(new Text(words, Theme.Caption.In(Theme.White.Fade(0.72f))) { MaxWidth = RoomForText });
            _figure = Add(new Label(format(0), Theme.Heading.OnFelt) { MaxWidth = RoomForText });
        }

        public int Value
        {
            get;
            set
            {
                if (field != value)
                    _figure.Text = _format(field = value);
            }
        }
    }
}

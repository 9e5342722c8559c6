namespace Tarvello;

/// <summary>
/// What the <see cref="LoadingScene"/> shows: the logo over either the bar or the ways to log in. The bar is there from
/// the first frame, and glides quickly, so that it shows the work without holding it up.
/// </summary>
internal sealed class LoadingScreen : Canvas
{
    private const float LogoWidth = 760;
    private const float BarWidth = 620;
    private const float BarsASecond = 60;

    private readonly Label _dots = new("", Theme.Body.OnFelt) { TextAlign = Align.Start, Width = Theme.WideGap };
    private readonly Node _loadingPanel;
    private readonly Node _loginButtonPanel;

    public LoadingScreen(Action onGuestLogin, Action onSocialLogin)
    {
        var words = new Row { new Text(Tag.LOADING, Theme.Body.OnFelt), _dots }.Padded(new Insets(Left: Theme.WideGap));
        _loadingPanel = new Column(Theme.Gap) { Bar, words };
        _loginButtonPanel = new Column(Theme.Gap)
        {
            Button.Primary(Tag.GUEST, onGuestLogin),
            Button.Secondary(Tag.SOCIAL_LOGIN, onSocialLogin, "user"),
        };
        var panels = new Node
        {
            _loadingPanel.At(Anchor.AcrossTop),
            _loginButtonPanel.At(Anchor.AcrossTop).Hidden(),
        };
        this.With(
            new BackGround(),
            new Column(Theme.WideGap * 2)
            {
                new Image(Art.Logo) { Width = LogoWidth },
                panels.Sized(BarWidth, Theme.ButtonHeight),
            });
    }

    public ProgressBarFilled Bar { get; } = new(BarsASecond, Theme.Glass.Fill);

    public void ShowPanel(bool login) => (_loginButtonPanel.Active, _loadingPanel.Active) = (login, !login);

    public void ShowDots(int count) => _dots.Text = new string('.', count);
}

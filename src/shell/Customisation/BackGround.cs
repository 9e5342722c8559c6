namespace Tarvello;

/// <summary>
/// The chosen table background, behind everything in its canvas, in the picture that suits the window's shape.
/// </summary>
public sealed class BackGround : Image
{
    private readonly Node? _titleInBackGround;
    private int _settingRead = -1;

    /// <param name="titleInBackGround">A mark that shows on the first background only.</param>
    public BackGround(Node? titleInBackGround = null)
    {
        (Floating, Anchor, Fit) = (true, Anchor.Fill, ImageFit.Cover);
        _titleInBackGround = titleInBackGround is null ? null : Add(titleInBackGround);
        this.Adapt((_, _) => SetBackGround(SettingStorage.BackgroundID));
    }

    public void SetBackGround(int position)
    {
        var art = ImageSettings.Instance;
        Sprite = (Screen.IsPortrait ? art.backgroundPortrait : art.background)[position];
        _titleInBackGround?.Active = position == 0;
    }

    protected override double QuietSeconds => double.PositiveInfinity;

    /// <summary>The choice is stored, so it is read again only after something has been.</summary>
    protected override void OnTick()
    {
        if (Runtime.Preferences.Version == _settingRead)
            return;
        _settingRead = Runtime.Preferences.Version;
        SetBackGround(SettingStorage.BackgroundID);
    }
}

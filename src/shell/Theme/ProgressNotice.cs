namespace Tarvello;

/// <summary>
/// Tells the player in a long toast, once each in a run, what has befallen the stored progress: that damage cost some
/// or all of it, and where the damaged file is kept; and that the data folder takes no writes.
/// </summary>
public sealed class ProgressNotice : Node
{
    private bool _toldDamage;
    private bool _toldUnsaved;

    // The toast shows one text at a time, and each is given its time to be read.
    private float _readAt;

    /// <summary>
    /// Still until there is news: the runtime tells no quiet frames while a write is untried, and this none once the
    /// preferences know of damage or of a failed write that the player has yet to hear of.
    /// </summary>
    protected override double QuietSeconds =>
        News() is null ? double.PositiveInfinity : Math.Max(0, _readAt - Clock.RealTime);

    protected override void OnTick()
    {
        if (Clock.RealTime < _readAt || News() is not { } news)
            return;
        if (news == Tag.PROGRESS_NOT_SAVED)
            _toldUnsaved = true;
        else
            _toldDamage = true;
        var preferences = Runtime.Preferences;
        var place = news == Tag.PROGRESS_NOT_SAVED ? Runtime.Current.Platform.DataFolder : preferences.DamagedCopy;
        FloatingWindow.Instance.Show(news.Localized(place), FloatingWindow.ReadingSeconds);
        _readAt = Clock.RealTime + FloatingWindow.ReadingSeconds;
    }

    /// <summary>The tag of what the player is to be told next, if anything.</summary>
    private string? News()
    {
        var preferences = Runtime.Preferences;
        if (!_toldDamage && preferences.DamagedCopy is not null)
            return preferences.IsWholeFileLost ? Tag.PROGRESS_NOT_READ : Tag.PROGRESS_PARTLY_READ;
        return !_toldUnsaved && preferences.CannotSave ? Tag.PROGRESS_NOT_SAVED : null;
    }
}

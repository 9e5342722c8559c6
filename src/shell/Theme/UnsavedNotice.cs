namespace Tarvello;

/// <summary>Tells the player once in a run, in a long toast, that the data folder takes no writes.</summary>
public sealed class UnsavedNotice : Node
{
    private bool _told;

    /// <summary>
    /// Still until the preferences' writer, on its own thread, finds that it cannot save: the runtime tells no quiet
    /// frames while a write is untried, and this none once one has failed and the player has yet to hear of it.
    /// </summary>
    protected override double QuietSeconds =>
        _told || !Runtime.Preferences.CannotSave ? double.PositiveInfinity : 0;

    protected override void OnTick()
    {
        if (_told || !Runtime.Preferences.CannotSave)
            return;
        _told = true;
        FloatingWindow.Instance.Show(Tag.PROGRESS_NOT_SAVED.Localized(Runtime.Current.Platform.DataFolder), FloatingWindow.ReadingSeconds);
    }
}

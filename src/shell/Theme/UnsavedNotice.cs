namespace Tarvello;

/// <summary>Tells the player once in a run, in a long toast, that the data folder takes no writes.</summary>
public sealed class UnsavedNotice : Node
{
    private bool _told;

    /// <summary>The preferences' writer finds that it cannot save; this answers whenever it does.</summary>
    protected override double QuietSeconds => double.PositiveInfinity;

    protected override void OnTick()
    {
        if (_told || !Runtime.Preferences.CannotSave)
            return;
        _told = true;
        FloatingWindow.Instance.Show(Tag.PROGRESS_NOT_SAVED.Localized(Runtime.Current.Platform.DataFolder), FloatingWindow.ReadingSeconds);
    }
}

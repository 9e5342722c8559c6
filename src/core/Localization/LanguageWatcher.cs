namespace Tarvello;

/// <summary>Refreshes something whenever its node is shown, and when the language changes while it is.</summary>
public class LanguageWatcher(Action? refresh = null) : Component
{
    private LocalizationModel? _model;

    protected virtual void Refresh() => refresh?.Invoke();

    protected override void OnEnabled()
    {
        _model = LocalizationManager.Instance.Model;
        _model.OnLanguageChangedEvent += OnLanguageChanged;
        Refresh();
    }

    protected override void OnDisabled() => _model?.OnLanguageChangedEvent -= OnLanguageChanged;

    private void OnLanguageChanged(string code) => Refresh();
}

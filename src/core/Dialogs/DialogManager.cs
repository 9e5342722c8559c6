namespace Tolvane.Dialog;

/// <summary>Builds each dialog when it is first asked for and keeps it for the rest of the run.</summary>
public sealed class DialogManager : MonoSingleton<DialogManager>
{
    public const string DialogResourcesPath = "Dialogs";

    private readonly Dictionary<Type, Dialog> _dialogs = [];

    /// <summary>The one dialog of a class, hidden until the caller activates it.</summary>
    public T GetDialog<T>()
        where T : Dialog, new()
    {
        if (_dialogs.TryGetValue(typeof(T), out var known))
            return (T)known;
        var dialog = Add(new T());
        _dialogs[typeof(T)] = dialog;
        LDebug.Log($"Load {typeof(T).Name} from {DialogResourcesPath}/{typeof(T).Name}");
        return dialog;
    }

    public bool IsActive<T>()
        where T : Dialog => _dialogs.GetValueOrDefault(typeof(T)) is { Active: true };

    public bool ContainDialog(string id) => _dialogs.Keys.Any(type => type.Name == id);
}

using System.Text.Json.Serialization;

namespace Tarvello;

/// <summary>
/// A configuration asset: <c>content/config/{TypeName}.json</c> with the settings file's section of that name laid
/// over it. List the class in <see cref="ConfigSections"/>, and give its properties setters: a default written on an
/// init-only property is lost when the file leaves it out.
/// </summary>
public abstract class ScriptableSingleton<T>
    where T : ScriptableSingleton<T>, new()
{
    public static T Instance
    {
        get
        {
            var slot = Runtime.State<Slot>();
            if (slot.Instance is null)
            {
                slot.Instance = Load();
                slot.Instance.HandleOnEnable();
            }

            return slot.Instance;
        }
    }

    public static string FileName => typeof(T).Name;

    public static string ResourcePath => ConfigAsset.PathOf(FileName);

    /// <summary>The generated reader of the class. An asset of another assembly names its own.</summary>
    protected virtual JsonSerializerContext Json => ConfigJson.Default;

    /// <summary>Called once, after the values are read.</summary>
    protected virtual void HandleOnEnable() { }

    private static T Load()
    {
        // The start has already said whether a missing file may be done without.
        var defaults = new T();
        return ConfigAsset.Load(defaults.Json.GetTypeInfo(typeof(T))!) as T ?? defaults;
    }

    private sealed class Slot
    {
        public T? Instance { get; set; }
    }
}

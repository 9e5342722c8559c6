namespace Tarvello;

/// <summary>The platform's way of passing a text on to someone.</summary>
public interface IShareSheet
{
    /// <param name="done">Later receives the target that the text went to, or null when it was not shared.</param>
    void Share(string text, string title, Action<string?> done);
}

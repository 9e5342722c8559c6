/*
 * Shows one debug page at a time under a row of tabs. Choosing a tab raises an event with its
 * index, which ShowPage uses to empty the grid and fill it with that page's newly drawn rows.
 */
namespace Tarvello.DevTools;

public interface IDebugPage
{
    string Title { get; }

    /// <summary>The page's rows, top to bottom.</summary>
    IEnumerable<Node> Draw();
}

/// <summary>The developer console's window: a row of tabs over the chosen page.</summary>
public sealed class DebugConsole : Node
{
    /// <summary>
    /// Tabs are made in this order and ShowPage looks pages up by the same index, so the order here
    /// sets both.
    /// </summary>
    private readonly IDebugPage[] _debugPages = [new DebugLevel(), new DebugPlayer(), new DebugGoldenKey()];
    private readonly Grid _rows =
        new(columns: 2, Skin.Gap) { Padding = new Insets(Top: Skin.Gap / 2, Right: 2 * Skin.Gap) };

    public DebugConsole()
    {
        var tabs = new Tabs(_debugPages.Select(page => Phrase.Fixed(page.Title)));
        tabs.Chosen += ShowPage;
        Anchor = Anchor.Fill;
        var content = new Column(Skin.Gap) { tabs, new ScrollView(_rows).Growing() };
        Add(new ToolWindow("Debug Console", secondHalf: false, content));
    }

    /// <summary>A grey sheet over the whole screen.</summary>
    public static Box DrawCover() => GUIDrawRect(Rect.Around(Vector2.Zero, Screen.Size), Theme.Quiet);

    public static Box GUIDrawRect(Rect position, Color color) =>
        new Box(color) { Position = position.Center }.Sized(position.Size);

    /// <summary>
    /// No tab has been chosen yet, so the first page is filled in here.
    /// </summary>
    protected override void OnCreated() => ShowPage(0);

    private void ShowPage(int index)
    {
        // The grid is shared by the pages, so without this the new rows would join the old.
        _rows.DestroyChildren();
        _rows.With(_debugPages[index].Draw());
    }
}

using System.Drawing;

namespace Tarvello.Desktop;

/// <summary>Keeps the last picture, has the renderer bring it up to date, and puts it on the screen.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>What does the drawing, for the log.</summary>
    string Description { get; }

    /// <summary>Answers whether anything went to the screen.</summary>
    /// <param name="picture">Where the picture lies among the window's pixels; the rest is black.</param>
    /// <param name="exposed">The whole window must be shown, changed or not.</param>
    bool Present(Renderer renderer, Size window, Rectangle picture, bool exposed);

    /// <summary>
    /// Whether the display may have sent the window anything that SDL has not taken. Only a presenter that shares the
    /// display's connection can tell that nothing has come but the answers to its own requests.
    /// </summary>
    bool MayHaveSent() => true;
}

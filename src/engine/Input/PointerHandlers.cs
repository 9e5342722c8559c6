namespace Tarvello.Engine;

/// <summary>A moment of the pointer's life, in world space.</summary>
/// <param name="Delta">The way since the last event of this drag.</param>
/// <param name="IsRepeat">The press is the second of a double click.</param>
public readonly record struct PointerEvent(
    Vector2 Position, Vector2 PressPosition, Vector2 Delta = default, bool IsRepeat = false);

public enum InputMode
{
    Normal,

    /// <summary>The pointer passes through.</summary>
    Ignore,

    /// <summary>The pointer stops here and nothing hears of it.</summary>
    Swallow,
}

// Each kind of event bubbles from the node that was hit to the nearest node that handles it, itself or by a component.

public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>
    /// Comes after every down, wherever the pointer has gone, and before a click or the end of a drag.
    /// </summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler
{
    /// <summary>The pointer went down and up on this node, with no drag between.</summary>
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IHoverHandler
{
    void OnHover(bool inside);
}

public interface IWheelHandler
{
    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches);
}

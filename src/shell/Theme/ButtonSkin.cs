/*
 * Carries the colours that Button.ShowState paints on plate, lip and label.
 */
namespace Tarvello;

public sealed record ButtonSkin(Color Face, Color Edge, Color Ink);

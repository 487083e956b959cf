/*
 * Tells widgets to draw or hit-test from markers bracketing scrolled children.
 */
namespace Bluelight.Engine.UI;

internal enum UiEntryKind
{
    Widget,
    ClipStart,
    ClipEnd,
}

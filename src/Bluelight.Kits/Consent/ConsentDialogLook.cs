using Bluelight.Engine;

namespace Bluelight.Kits.Consent;

/// <summary>The dialog's words and colours, from the game.</summary>
public sealed record ConsentDialogLook(string Title, string Body, string Accept, string Decline, string PolicyCaption, string PolicyLink, Color Backdrop, Color Panel, Color Accent, Color Text, Color TextDim);

using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Promotion;

/// <summary>What a tile widget is handed: the icon (none when it would not decode), the game's name, its store id and what a tap does.</summary>
public sealed record MoreAppsItem(Texture2D? sprite, string appName, string appID, Action btnAction);

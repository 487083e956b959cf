using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Promotion;

/// <summary>A built-in tile, set up with the scene and shown before anything was fetched.</summary>
public sealed record MoreAppsStaticItem(Texture2D? icon, string AppName, string AppId);

namespace Bluelight.Game.Promotion;

/// <summary>What the handlers need of a tile widget, a scrolling list or a card holder.</summary>
public interface IMoreAppsView
{
    void Add(MoreAppsItem item);

    void Clear();

    int Count { get; }
}

using Bluelight.Engine.UI;

namespace Bluelight.Game.Promotion;

/// <summary>The list page's tile widget: one row per game in a scroll list.</summary>
public sealed class MoreAppsList : Behaviour, IMoreAppsView
{
    public ScrollList? list;

    readonly List<Button> rows = [];

    public int Count => rows.Count;

    /// <summary>The rows in order, for the menu's focus and for tests.</summary>
    public IReadOnlyList<Button> Rows => rows;

    public void Add(MoreAppsItem item) => rows.Add(MoreAppsTilePrefab.Row(list!.content!.transform, item, rows.Count));

    public void Clear()
    {
        foreach (var row in rows)
            Destroy(row.gameObject);
        rows.Clear();
        list?.scrollPosition = 0f;
    }
}

namespace Bluelight.Game.Core;

/// <summary>Shows or hides an object the scene data may not have set, or that is gone already.</summary>
internal static class Visibility
{
    public static void Show(GameObject? target, bool visible)
    {
        if (target.Exists())
            target.SetActive(visible);
    }

    public static void ShowAll(List<GameObject> targets)
    {
        foreach (var target in targets)
            Show(target, true);
    }
}

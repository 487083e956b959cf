namespace Bluelight.Game.Frontend;

/// <summary>Indices into the menu's lists: stepping round a carousel and reading a stored choice.</summary>
public static class SelectionIndex
{
    /// <summary>One step from <paramref name="index"/>, past either end back round to the other.</summary>
    public static int Step(int index, int step, int count)
    {
        if (count <= 0)
            return 0;
        var next = (index + step) % count;
        return next < 0 ? next + count : next;
    }

    /// <summary>A stored index, or the first entry when the list no longer has it (an older or edited profile).</summary>
    public static int OrFirst(int stored, int count) => stored >= 0 && stored < count ? stored : 0;
}

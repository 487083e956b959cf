namespace Bluelight.Game.Population;

/// <summary>Which template fills the next pool slot: each template its frequency's worth of slots in turn, then any at random.</summary>
internal sealed class TemplatePicker(IReadOnlyList<TSSpawnVehicles> templates)
{
    int template;
    int taken;
    bool usedUp;

    public int Next(GameRandom random)
    {
        if (usedUp)
            return Math.Clamp(random.Range(0, templates.Count), 0, templates.Count - 1);
        while (template < templates.Count)
        {
            var frequency = templates[template].frequency;
            if (frequency <= 0 || taken >= frequency)
            {
                template++;
                taken = 0;
                continue;
            }
            taken++;
            return template;
        }
        usedUp = true;
        return 0;
    }
}

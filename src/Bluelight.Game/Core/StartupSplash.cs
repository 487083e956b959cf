using Bluelight.Engine.UI;

namespace Bluelight.Game.Core;

/// <summary>The start-up splash's bar: it fills as the start-up runs towards the main menu's load.</summary>
public sealed class StartupSplash : Behaviour
{
    public Starter? starter;
    public Slider? progress;

    protected override void Update()
    {
        if (starter is not null && progress is not null)
            progress.value = starter.Progress;
    }
}

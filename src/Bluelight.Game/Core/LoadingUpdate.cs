using Bluelight.Engine.UI;

namespace Bluelight.Game.Core;

/// <summary>Fades the loading screen in with the load: its opacity follows the progress bar.</summary>
public sealed class LoadingUpdate : Behaviour
{
    public CanvasGroup? cg;
    public Slider? progress;

    protected override void Update()
    {
        if (cg is not null && progress is not null)
            cg.alpha = progress.value;
    }
}

namespace Bluelight.Game.Core.Cutscenes;

/// <summary>Swaps the screen before the intro for the intro itself when activated.</summary>
public sealed class EnableIntro : Behaviour
{
    public GameObject? intro;
    public GameObject? preIntro;

    protected override void OnEnable()
    {
        Visibility.Show(intro, true);
        Visibility.Show(preIntro, false);
    }
}

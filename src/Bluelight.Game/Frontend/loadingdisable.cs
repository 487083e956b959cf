using System.Collections;

namespace Bluelight.Game.Frontend;

#pragma warning disable CS8981 // the game's own name for it
/// <summary>
/// A loading cover that lets the scene behind settle: the game crawls at 0.05 speed for 3 s of
/// real time, then runs at full speed and the cover hides.
/// </summary>
public sealed class loadingdisable : Behaviour
#pragma warning restore CS8981
{
    public const float CrawlScale = 0.05f;
    public const float CoverSeconds = 3f;

    protected override void OnEnable()
    {
        Time.timeScale = CrawlScale;
        StartCoroutine(FinishLater());
    }

    IEnumerator FinishLater()
    {
        yield return new WaitForSecondsRealtime(CoverSeconds);
        Time.timeScale = 1f;
        gameObject.SetActive(false);
    }
}

using System.Collections;

namespace Bluelight.Game.Frontend;

/// <summary>
/// A loading cover that lets the scene behind settle: the game crawls at 0.05 speed for 3 s of
/// real time, then runs at full speed and the cover hides.
/// </summary>
public sealed class LoadingCover : Behaviour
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

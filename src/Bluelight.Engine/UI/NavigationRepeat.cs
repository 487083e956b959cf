namespace Bluelight.Engine.UI;

/// <summary>Turns a held direction into steps: one at once, then after a pause a steady repeat, as menus expect.</summary>
internal sealed class NavigationRepeat
{
    const float FirstDelay = 0.45f;
    const float Interval = 0.12f;

    NavigationDirection? held;
    float wait;

    public NavigationDirection? Next(NavigationDirection? now, float deltaTime)
    {
        if (now != held)
        {
            held = now;
            wait = FirstDelay;
            return now;
        }
        if (now is null)
            return null;
        wait -= deltaTime;
        if (wait > 0f)
            return null;
        wait += Interval;
        return now;
    }
}

using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The traffic slider (0..1) against the stored vehicle count (0..25). The slider shows the count
/// divided in real numbers, so 17 shows as 0.68 rather than 0; saving truncates toward zero, with
/// a hair of slack so that a count shown and saved again comes back as itself.
/// </summary>
public static class TrafficDensity
{
    // Float division leaves n / 25 a little under n / 25 for some n; this is far below a slider's step.
    const float Slack = 1e-4f;

    public static float ToSlider(int stored) => stored / (float)ProfileKeys.TrafficDenistyScale;

    public static int FromSlider(float slider) =>
        (int)MathF.Floor(Math.Clamp(slider, 0f, 1f) * ProfileKeys.TrafficDenistyScale + Slack);
}

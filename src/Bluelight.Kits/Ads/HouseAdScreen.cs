using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Kits.Ads;

/// <summary>
/// A full-screen house ad. While it is up the game is frozen (time scale 0) and muted and the
/// pointer is free; its countdown runs in real time. The close button appears once the format
/// allows; a rewarded ad pays when its countdown ends, and closing it before then pays nothing.
/// Everything it changed is put back when it closes, as the game last asked for it.
/// </summary>
public sealed class HouseAdScreen : Behaviour
{
    public const int SortingOrder = 1100;
    public const string CloseButtonName = "AdCloseButton";
    public const string CallToActionName = "AdCallToActionButton";

    static readonly RuntimeSlot<bool> closesWhenDone = new();

    const float CardInset = 36f;
    const float RingSize = 64f;
    const float CloseSize = 52f;
    const float EdgeGap = 26f;
    const float ProgressHeight = 8f;

    internal LocalFullScreenAd Ad = null!;
    FullScreenTiming timing;
    double startedAt;
    float pausedScale;
    float pausedVolume;
    bool pausedCursor;
    bool earned;
    bool dismissed;

    Image ring = null!;
    Label seconds = null!;
    Label status = null!;
    Image progress = null!;
    Button close = null!;

    /// <summary>
    /// The ad closes itself when its countdown ends, as a player would: with no one to press the
    /// close button (a headless run) a frozen game would otherwise never go on.
    /// </summary>
    public static bool ClosesWhenDone
    {
        get => closesWhenDone.Value;
        set => closesWhenDone.Value = value;
    }

    /// <summary>Real seconds left on the countdown.</summary>
    public float SecondsLeft => Math.Max(0f, timing.Seconds - (float)(Time.realtimeSinceStartup - startedAt));

    public bool CanClose => SecondsLeft <= timing.Seconds - timing.ClosableAfterSeconds;

    public AdFormat Format => Ad.Format;

    internal static HouseAdScreen Open(LocalAdNetwork network, LocalFullScreenAd ad, FullScreenTiming timing)
    {
        var canvas = network.AddCanvas("HouseAd", SortingOrder);
        var screen = canvas.gameObject.AddComponent<HouseAdScreen>();
        screen.Ad = ad;
        screen.timing = timing;
        screen.startedAt = Time.realtimeSinceStartup;
        screen.Build(network.content);
        // Esc is the ad's while it is up: it closes the ad when the format allows, and never reaches the game below.
        var back = canvas.gameObject.AddComponent<BackHandler>();
        back.closeOnBack = false;
        back.onBack.AddListener(screen.Close);
        screen.Freeze();
        screen.Refresh();
        return screen;
    }

    void Build(HouseAdContent content)
    {
        // The frozen game shows faintly round the ad, which fills the screen but for a margin.
        UiFactory.CreatePanel(transform, "AdShade", content.Backdrop.WithAlpha(0.72f)).rectTransform.Stretch();
        var card = UiFactory.CreatePanel(transform, "AdCard", content.Backdrop);
        card.cornerRadius = 28f;
        card.rectTransform.Stretch(CardInset);
        var root = card.transform;
        var cardWidth = Canvas.ReferenceWidth - 2f * CardInset;

        var stage = UiFactory.CreatePanel(root, "AdStage", content.Panel);
        stage.cornerRadius = 24f;
        stage.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(560f, 430f), new Vector2(40f, 24f));
        HouseAdArtwork.Build(stage.transform, content, new Vector2(280f, 235f), 480f);

        var pitchWidth = cardWidth - 560f - 3f * 40f;
        var title = UiFactory.CreateLabel(root, "AdTitle", content.Title, 92f, content.Text, TextAlignment.Left);
        title.wordWrap = false;
        title.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(pitchWidth, 110f), new Vector2(-40f, -110f));
        var accent = UiFactory.CreatePanel(root, "AdAccent", content.Primary);
        accent.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(pitchWidth, 6f), new Vector2(-40f, -48f));
        var tagline = UiFactory.CreateLabel(root, "AdTagline", content.Tagline, 28f, content.Text.WithAlpha(0.85f), TextAlignment.TopLeft);
        tagline.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(pitchWidth, 100f), new Vector2(-40f, 14f));

        var cta = UiFactory.CreateButton(root, CallToActionName, content.CallToAction, content.Highlight, content.Backdrop, 34f, Ad.Click);
        cta.cornerRadius = 38f;
        cta.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(pitchWidth, 80f), new Vector2(-40f, 140f));

        // The top row: the "Ad" badge at the left; at the right the status, the countdown ring and the close button.
        var badge = UiFactory.CreatePanel(root, "AdBadge", content.Highlight);
        badge.cornerRadius = 8f;
        badge.rectTransform.Place(Vector2.Zero, new Vector2(54f, 32f), new Vector2(EdgeGap, EdgeGap + (RingSize - 32f) / 2f));
        UiFactory.CreateLabel(badge.transform, "AdBadgeText", "Ad", 22f, content.Backdrop);

        var ringRight = -EdgeGap - CloseSize - 16f;
        var ringBack = UiFactory.CreateImage(root, "AdRingBack", AdArt.Disc, content.Text.WithAlpha(0.18f));
        ringBack.rectTransform.Place(new Vector2(1f, 0f), new Vector2(RingSize, RingSize), new Vector2(ringRight, EdgeGap));
        ring = UiFactory.CreateImage(root, "AdRing", AdArt.Disc, content.Highlight, ImageFill.Radial360);
        ring.rectTransform.Place(new Vector2(1f, 0f), new Vector2(RingSize, RingSize), new Vector2(ringRight, EdgeGap));
        var hole = UiFactory.CreateImage(ring.transform, "AdRingHole", AdArt.Disc, content.Backdrop);
        hole.rectTransform.Stretch(7f);
        seconds = UiFactory.CreateLabel(hole.transform, "AdSeconds", "", 26f, content.Text);
        status = UiFactory.CreateLabel(root, "AdStatus", "", 22f, content.Text.WithAlpha(0.9f), TextAlignment.Right);
        status.rectTransform.Place(new Vector2(1f, 0f), new Vector2(460f, RingSize), new Vector2(ringRight - RingSize - 16f, EdgeGap));

        close = UiFactory.CreateButton(root, CloseButtonName, "X", content.Text.WithAlpha(0.92f), content.Backdrop, 28f, Close);
        close.cornerRadius = CloseSize / 2f;
        close.rectTransform.Place(new Vector2(1f, 0f), new Vector2(CloseSize, CloseSize), new Vector2(-EdgeGap, EdgeGap + (RingSize - CloseSize) / 2f));

        var track = UiFactory.CreatePanel(root, "AdProgressTrack", content.Text.WithAlpha(0.15f));
        track.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(cardWidth - 80f, ProgressHeight), new Vector2(0f, -30f));
        track.cornerRadius = ProgressHeight / 2f;
        progress = UiFactory.CreatePanel(track.transform, "AdProgress", content.Primary);
        progress.fill = ImageFill.Horizontal;
        progress.rectTransform.Stretch();
    }

    void Freeze()
    {
        pausedScale = Time.timeScale;
        pausedVolume = AudioListener.volume;
        pausedCursor = Input.cursorLocked;
        Time.timeScale = 0f;
        AudioListener.volume = 0f;
        Input.cursorLocked = false;
    }

    void Thaw()
    {
        Time.timeScale = pausedScale;
        AudioListener.volume = pausedVolume;
        Input.cursorLocked = pausedCursor;
    }

    protected override void Update()
    {
        // Closed, it only waits for the end of the frame to go; it must not pause the game again.
        if (dismissed)
            return;
        // What the game asks for while the ad is up waits until it closes (a scene starting below
        // may set its time scale, volume or captured pointer).
        if (Time.timeScale != 0f)
        {
            pausedScale = Time.timeScale;
            Time.timeScale = 0f;
        }
        if (AudioListener.volume != 0f)
        {
            pausedVolume = AudioListener.volume;
            AudioListener.volume = 0f;
        }
        if (Input.cursorLocked)
        {
            pausedCursor = true;
            Input.cursorLocked = false;
        }
        if (!earned && SecondsLeft <= 0f)
        {
            earned = true;
            Ad.Earn();
        }
        if (SecondsLeft <= 0f && ClosesWhenDone)
        {
            Dismiss(notify: true);
            return;
        }
        Refresh();
    }

    void Refresh()
    {
        var left = SecondsLeft;
        var whole = (int)MathF.Ceiling(left);
        ring.fillAmount = timing.Seconds > 0f ? left / timing.Seconds : 0f;
        progress.fillAmount = timing.Seconds > 0f ? 1f - left / timing.Seconds : 1f;
        seconds.text = left > 0f ? whole.ToString(CultureInfo.InvariantCulture) : "";
        close.gameObject.SetActive(CanClose);
        status.text = (Ad.Format, left > 0f) switch
        {
            (AdFormat.Rewarded, true) => $"Watch {whole} s more for your reward",
            (AdFormat.Rewarded, false) => "Reward earned!",
            (_, true) when !CanClose => $"Ad closes in {whole} s",
            _ => "",
        };
    }

    /// <summary>The player closes the ad; before a rewarded ad's end it pays nothing.</summary>
    public void Close()
    {
        if (CanClose)
            Dismiss(notify: true);
    }

    internal void Dismiss(bool notify)
    {
        if (dismissed)
            return;
        dismissed = true;
        Thaw();
        Destroy(gameObject);
        if (notify)
            Ad.Close();
    }
}

using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Ui;

/// <summary>
/// A short message in a pill at the bottom of the screen, for a tap that could not do what it
/// offered (no link opener, no ad ready). It fades out by itself in real time, so it also goes
/// while the game is paused; a new message replaces the one showing. One per runtime, kept across scenes.
/// </summary>
public sealed class ScreenNotice : Behaviour
{
    public const string ObjectName = "ScreenNotice";
    public const string TextName = "ScreenNoticeText";

    // Under the house ad's screen, over every menu and dialog.
    const int SortingOrder = 1050;
    const float ShowSeconds = 2.6f;
    const float FadeSeconds = 0.4f;
    static readonly Vector2 pillSize = new(900f, 60f);
    const float TextInset = 48f;

    static readonly RuntimeSlot<ScreenNotice?> instance = new();

    public Label? text;
    public CanvasGroup? group;

    float secondsLeft;

    /// <summary>The message on screen, or null when none is.</summary>
    public static string? Showing => instance.Value is { IsAlive: true, gameObject.activeSelf: true } notice ? notice.text?.text : null;

    public static void Show(string message)
    {
        var notice = instance.Value.Exists() ? instance.Value! : Create();
        notice.text!.text = message;
        notice.secondsLeft = ShowSeconds;
        notice.group!.alpha = 1f;
        notice.gameObject.SetActive(true);
    }

    static ScreenNotice Create()
    {
        var canvas = UiFactory.CreateCanvas(ObjectName, SortingOrder);
        DontDestroyOnLoad(canvas.gameObject);
        var notice = canvas.gameObject.AddComponent<ScreenNotice>();
        notice.group = canvas.gameObject.AddComponent<CanvasGroup>();
        notice.group.blocksRaycasts = false;
        var pill = UiFactory.CreatePanel(canvas.transform, "ScreenNoticePill", Palette.Backdrop);
        pill.cornerRadius = pillSize.Y / 2f;
        pill.raycastTarget = false;
        pill.rectTransform.Place(new Vector2(0.5f, 1f), pillSize, new Vector2(0f, -96f));
        var stripe = UiFactory.CreatePanel(pill.transform, "ScreenNoticeStripe", Palette.Siren);
        stripe.cornerRadius = 4f;
        stripe.raycastTarget = false;
        stripe.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(8f, 34f), new Vector2(26f, 0f));
        notice.text = UiFactory.CreateLabel(pill.transform, TextName, "", 24f, Palette.Text);
        notice.text.raycastTarget = false;
        notice.text.rectTransform.sizeDelta = new Vector2(-2f * TextInset, 0f);
        instance.Value = notice;
        return notice;
    }

    protected override void Update()
    {
        secondsLeft -= Time.unscaledDeltaTime;
        group!.alpha = Math.Clamp(secondsLeft / FadeSeconds, 0f, 1f);
        if (secondsLeft <= 0f)
            gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }
}

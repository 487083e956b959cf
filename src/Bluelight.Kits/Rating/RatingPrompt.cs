/*
 * Builds and runs a rating dialog of three panels that take turns on screen. Build makes them
 * hidden and wires their buttons to the methods below; Init then decides from the start count and
 * two stored values whether the star panel opens. Choose records the stars, Submit swaps that
 * panel for the store or the feedback one, and the answering methods hide everything before they
 * raise Answered. Build fills in neither the keys nor the store link, so the caller sets them
 * before Init.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Kits.Web;

namespace Bluelight.Kits.Rating;

/// <summary>
/// Asks for a rating from a stored start count on. "Rate later" moves that count on by one
/// interval; rating through the store or rate-and-close ends the asking; a low rating goes to a
/// feedback panel instead. The keys it stores under are the game's (it passes their names).
/// </summary>
public sealed class RatingPrompt : Behaviour
{
    public const int StarCount = 5;
    public const int StoreRatingFrom = 4;
    public const string RateLaterName = "RateLaterButton";
    public const string SubmitName = "RateSubmitButton";
    public const string StoreName = "RateStoreButton";
    public const string CloseName = "RateCloseButton";
    public const string FeedbackName = "RateFeedbackButton";
    const string StarName = "RateStar";

    /// <summary>Game starts between two askings.</summary>
    public int remindRating = 5;
    public string remindKey = "";
    public string ratedKey = "";
    public string storeLink = "";

    public GameObject? mainPanel;
    public GameObject? storePanel;
    public GameObject? feedbackPanel;
    public Button? acceptButton;
    /// <summary>
    /// In row order, so stars[i] stands for a rating of i + 1.
    /// </summary>
    readonly List<Image> stars = [];
    RatingLook? look;

    /// <summary>
    /// Zero until a star is chosen; it outlasts Submit, so the feedback answer can still pass it
    /// on.
    /// </summary>
    public int rating { get; private set; }

    public event Action<RatingAnswer>? Answered;

    /// <summary>Where a feedback answer goes; the game sets it.</summary>
    public Action<int>? sendFeedback;

    /// <summary>
    /// Follows the star panel alone: false while the store or feedback panel is up.
    /// </summary>
    public bool IsShowing => mainPanel.Exists() && mainPanel.activeSelf;

    public static RatingPrompt Build(Transform parent, RatingLook look, string title)
    {
        var root = UiFactory.CreateChild(parent, "RatingPrompt");
        root.GetComponent<RectTransform>()!.Stretch();
        var prompt = root.AddComponent<RatingPrompt>();
        prompt.look = look;
        prompt.mainPanel = Panel(root.transform, "RatingMain", look, title, 300f);
        // Panel adds the card as the shade's first child, and the buttons must sit on the card,
        // not the shade.
        var starRow = prompt.mainPanel.transform.GetChild(0);
        for (var i = 0; i < StarCount; i++)
        {
            // A fresh local for each pass: the lambdas would otherwise share i, which is 5 once
            // the loop ends.
            var count = i + 1;
            var star = UiFactory.CreateButton(starRow, StarName + count, "", look.StarOff, look.Text, 1f, () => prompt.Choose(count));
            star.cornerRadius = 30f;
            // The middle star, i = 2, sits at 0 and the others at -152, -76, 76 and 152, a gap of
            // 16 between stars 60 wide. The 2 is tied to StarCount being 5.
            star.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(60f, 60f), new Vector2((i - 2) * 76f, 84f), new Vector2(0.5f, 0f));
            prompt.stars.Add(star);
        }
        var later = Action(starRow, RateLaterName, "Rate later", look.Text.WithAlpha(0.14f), look, prompt.RateLater);
        // Overrides the centred place Action gave it; 130 to each side leaves 30 between two
        // buttons 230 wide.
        later.rectTransform.anchoredPosition = new Vector2(-130f, -28f);
        prompt.acceptButton = Action(starRow, SubmitName, "Submit", look.Accent, look, prompt.Submit);
        prompt.acceptButton.rectTransform.anchoredPosition = new Vector2(130f, -28f);

        prompt.storePanel = Panel(root.transform, "RatingStore", look, "Thank you! Would you rate us in the store?", 240f);
        var storeCard = prompt.storePanel.transform.GetChild(0);
        Action(storeCard, CloseName, "No thanks", look.Text.WithAlpha(0.14f), look, prompt.RateAndClose).rectTransform.anchoredPosition = new Vector2(-130f, -28f);
        Action(storeCard, StoreName, "Open the store", look.Accent, look, prompt.RateInStore).rectTransform.anchoredPosition = new Vector2(130f, -28f);

        prompt.feedbackPanel = Panel(root.transform, "RatingFeedback", look, "Tell us what to make better: we read every note.", 240f);
        var feedbackCard = prompt.feedbackPanel.transform.GetChild(0);
        Action(feedbackCard, CloseName, "Close", look.Text.WithAlpha(0.14f), look, prompt.Hide).rectTransform.anchoredPosition = new Vector2(-130f, -28f);
        Action(feedbackCard, FeedbackName, "Send feedback", look.Accent, look, prompt.RateWithFeedback).rectTransform.anchoredPosition = new Vector2(130f, -28f);
        prompt.Hide();
        return prompt;
    }

    /// <summary>
    /// Returns the full-size shade, so switching it on or off takes the card and its contents
    /// along.
    /// </summary>
    static GameObject Panel(Transform parent, string name, RatingLook look, string title, float height)
    {
        var shade = UiFactory.CreatePanel(parent, name, look.Shade);
        shade.rectTransform.Stretch();
        var card = UiFactory.CreatePanel(shade.transform, name + "Card", look.Panel);
        card.cornerRadius = 22f;
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(560f, height));
        UiFactory.CreateLabel(card.transform, name + "Title", title, 28f, look.Text, TextAlignment.Top)
            .rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(500f, 70f), new Vector2(0f, 24f), new Vector2(0.5f, 0f));
        return shade.gameObject;
    }

    static Button Action(Transform card, string name, string caption, Color color, RatingLook look, Action onClick)
    {
        var button = UiFactory.CreateButton(card, name, caption, color, look.Text, 24f, onClick);
        button.cornerRadius = 14f;
        button.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(230f, 56f), new Vector2(0f, -28f), new Vector2(0.5f, 1f));
        return button;
    }

    /// <summary>Shows the prompt when the stored start count is reached and the game is not rated yet.</summary>
    public void Init(int gameOpenCount)
    {
        var remind = PlayerPrefs.GetInt(remindKey, remindRating);
        var rated = PlayerPrefs.GetInt(ratedKey);
        Log.Info("Game open: " + gameOpenCount + ", remind rating: " + remind + ", is app rated: " + rated);
        // Due from the stored count onwards, not just on it: with 5 stored, starts 5, 6 and 7 all
        // ask until an answer changes a stored value.
        var show = remind <= gameOpenCount && rated == 0;
        if (show)
        {
            // Clears the stars left from an earlier showing.
            Choose(0);
            acceptButton!.interactable = false;
        }
        Show(mainPanel, show);
        Show(storePanel, false);
        Show(feedbackPanel, false);
    }

    /// <summary>
    /// Lights the first count stars, so 3 lights indexes 0 to 2, and lets Submit be pressed only
    /// from one star up.
    /// </summary>
    public void Choose(int count)
    {
        rating = Math.Clamp(count, 0, StarCount);
        for (var i = 0; i < stars.Count; i++)
            stars[i].color = i < rating ? look!.Star : look!.StarOff;
        if (acceptButton is not null)
            acceptButton.interactable = rating > 0;
    }

    public void Submit()
    {
        if (rating <= 0)
            return;
        Show(mainPanel, false);
        // 4 and 5 stars go to the store panel, 1 to 3 to feedback.
        Show(rating >= StoreRatingFrom ? storePanel : feedbackPanel, true);
    }

    public void RateLater()
    {
        // Counts on from the stored value, not from the current start count: 5 becomes 10, then
        // 15.
        PlayerPrefs.SetInt(remindKey, PlayerPrefs.GetInt(remindKey, remindRating) + remindRating);
        Hide();
        Answered?.Invoke(RatingAnswer.RateLater);
    }

    public void RateInStore()
    {
        // Marked as rated on the press itself; whether a rating was left in the store is not known
        // here.
        PlayerPrefs.SetInt(ratedKey, 1);
        UrlOpener.Open(storeLink);
        Hide();
        Answered?.Invoke(RatingAnswer.RatedAndOpenStore);
    }

    public void RateAndClose()
    {
        PlayerPrefs.SetInt(ratedKey, 1);
        Hide();
        Answered?.Invoke(RatingAnswer.RatedAndClose);
    }

    public void RateWithFeedback()
    {
        sendFeedback?.Invoke(rating);
        Hide();
        Answered?.Invoke(RatingAnswer.RatedAndSendFeedback);
    }

    public void Hide()
    {
        Show(mainPanel, false);
        Show(storePanel, false);
        Show(feedbackPanel, false);
    }

    /// <summary>
    /// Skips a panel that does not exist, so Hide also works before the panels are set.
    /// </summary>
    static void Show(GameObject? panel, bool visible)
    {
        if (panel.Exists())
            panel.SetActive(visible);
    }
}

/*
 * Asks the player for consent in a modal card built entirely in code, and hands the answer to a
 * callback. Open creates the canvas, puts this behaviour on it, records it as Current and wires
 * the buttons. Accept and decline both end in Answer, which destroys the canvas object and then
 * calls the callback; OnDestroy clears Current. The policy button only opens its link and leaves
 * the question standing.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Kits.Web;

namespace Bluelight.Kits.Consent;

/// <summary>The consent dialog: what is asked and two equal answers. It closes itself on either.</summary>
public sealed class ConsentDialog : Behaviour
{
    public const string ObjectName = "ConsentDialog";
    public const string AcceptButtonName = "ConsentAcceptButton";
    public const string DeclineButtonName = "ConsentDeclineButton";
    public const string PolicyButtonName = "ConsentPolicyButton";
    public const int SortingOrder = 500;

    /// <summary>
    /// The buttons depend on these sizes: 720 less two paddings of 40 and two buttons of 300 leaves
    /// a gap of 40 between the answers.
    /// </summary>
    const float Width = 720f;
    const float Height = 460f;
    const float Padding = 40f;
    const float ButtonWidth = 300f;
    const float ButtonHeight = 64f;

    Action<ConsentAnswer>? answered;

    /// <summary>The dialog on screen, if any.</summary>
    public static ConsentDialog? Current
    {
        get => current.Value;
        private set => current.Value = value;
    }

    static readonly RuntimeSlot<ConsentDialog?> current = new();

    public static ConsentDialog Open(ConsentDialogLook look, Action<ConsentAnswer> onAnswer)
    {
        var canvas = UiFactory.CreateCanvas(ObjectName, SortingOrder);
        var dialog = canvas.gameObject.AddComponent<ConsentDialog>();
        dialog.answered = onAnswer;
        Current = dialog;
        UiFactory.CreatePanel(canvas.transform, "ConsentShade", look.Backdrop.WithAlpha(0.88f)).rectTransform.Stretch();
        // The alpha is forced to 1, so the card is opaque whatever alpha the look's colour
        // carries; the shade's is likewise fixed at 0.88.
        var card = UiFactory.CreatePanel(canvas.transform, "ConsentCard", look.Panel.WithAlpha(1f));
        card.cornerRadius = 22f;
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(Width, Height));
        UiFactory.CreateLabel(card.transform, "ConsentTitle", look.Title, 40f, look.Text, TextAlignment.TopLeft)
            .rectTransform.Place(Vector2.Zero, new Vector2(Width - 2f * Padding, 56f), new Vector2(Padding, Padding), Vector2.Zero);
        UiFactory.CreateLabel(card.transform, "ConsentBody", look.Body, 22f, look.TextDim, TextAlignment.TopLeft)
            .rectTransform.Place(Vector2.Zero, new Vector2(Width - 2f * Padding, 190f), new Vector2(Padding, Padding + 72f), Vector2.Zero);
        var policy = UiFactory.CreateButton(card.transform, PolicyButtonName, look.PolicyCaption, Color.Clear, look.Accent, 20f, () => UrlOpener.Open(look.PolicyLink));
        policy.rectTransform.Place(Vector2.Zero, new Vector2(260f, 32f), new Vector2(Padding, Padding + 240f), Vector2.Zero);
        // Relies on CreateButton having made a Label child; left alignment lines the caption up
        // with the title and body.
        policy.GetComponentInChildren<Label>()!.alignment = TextAlignment.Left;
        var decline = UiFactory.CreateButton(card.transform, DeclineButtonName, look.Decline, look.Panel, look.Text, 26f, () => dialog.Answer(ConsentAnswer.Declined));
        decline.cornerRadius = 14f;
        // Replaces the panel colour passed at creation, which would be the same as the card behind
        // the button.
        decline.color = look.Text.WithAlpha(0.14f);
        decline.rectTransform.Place(new Vector2(0f, 1f), new Vector2(ButtonWidth, ButtonHeight), new Vector2(Padding, -Padding));
        var accept = UiFactory.CreateButton(card.transform, AcceptButtonName, look.Accept, look.Accent, look.Text, 26f, () => dialog.Answer(ConsentAnswer.Accepted));
        accept.cornerRadius = 14f;
        accept.rectTransform.Place(new Vector2(1f, 1f), new Vector2(ButtonWidth, ButtonHeight), new Vector2(-Padding, -Padding));
        return dialog;
    }

    public void Answer(ConsentAnswer answer)
    {
        // Taking the callback and clearing the field first lets only one answer through: a second
        // click, or a call from inside the handler, finds null and returns.
        var handler = answered;
        answered = null;
        if (handler is null)
            return;
        Destroy(gameObject);
        handler(answer);
    }

    protected override void OnDestroy()
    {
        // If a newer dialog has taken Current, an older one being destroyed must not clear it.
        if (Current == this)
            Current = null;
    }
}

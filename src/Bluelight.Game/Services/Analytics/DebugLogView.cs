using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Services.Analytics;

/// <summary>The services' debug log on screen, toggled with the key left of 1; shows the latest lines of <see cref="FirebaseInit.logText"/>.</summary>
public sealed class DebugLogView : Behaviour
{
    public const Key ToggleKey = Key.Grave;
    const int SortingOrder = 1200;
    const int ShownLines = 24;

    GameObject? panel;
    Label? text;
    string? shownLog;

    static readonly RuntimeSlot<DebugLogView?> current = new();

    /// <summary>Makes the view if the run has none yet.</summary>
    public static DebugLogView Create()
    {
        if (current.Value.Exists())
            return current.Value;
        var canvas = UiFactory.CreateCanvas(nameof(DebugLogView), SortingOrder);
        canvas.navigation = false;
        var view = current.Value = canvas.gameObject.AddComponent<DebugLogView>();
        var back = UiFactory.CreatePanel(canvas.transform, "DebugLogPanel", Palette.Overlay);
        back.raycastTarget = false;
        back.rectTransform.Place(new Vector2(0f, 1f), new Vector2(760f, 420f), new Vector2(16f, -16f));
        view.text = UiFactory.CreateLabel(back.transform, "DebugLogText", "", 15f, Palette.Text, TextAlignment.BottomLeft);
        view.text.richText = false;
        view.text.rectTransform.Stretch(10f);
        view.panel = back.gameObject;
        view.panel.SetActive(false);
        return view;
    }

    // Kept from its own Awake: made while start-up is being built, it comes alive with that scene.
    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (panel is null || text is null)
            return;
        if (Input.GetKeyDown(ToggleKey))
            panel.SetActive(!panel.activeSelf);
        // Only a changed log is cut again.
        if (panel.activeSelf && FirebaseInit.Instance is { } service && !ReferenceEquals(shownLog, service.logText))
        {
            shownLog = service.logText;
            text.text = Tail(shownLog);
        }
    }

    // Scrolled to the end: the last lines that fit.
    static string Tail(string log)
    {
        var end = log.Length;
        var start = end;
        for (var lines = 0; start > 0 && lines <= ShownLines; start--)
            if (log[start - 1] == '\n')
                lines++;
        return log[start..end];
    }
}

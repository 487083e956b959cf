using Bluelight.Engine.UI;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Missions;

namespace Bluelight.Game.Police.Calls;

/// <summary>
/// The quest call's dialog: it shows the offer <see cref="QuestCalledAfter"/> seconds after it is
/// asked to, with a ten-second answer countdown. "Continue" starts the quest (the givers step
/// aside meanwhile); "abort" offers another one 90 s later; no answer repeats the same quest.
/// While a mission runs the offer waits.
/// </summary>
public sealed class GameLevelCallManager : Behaviour
{
    public const float AnswerSeconds = 10f;

    public GameObject? QuestDialogDetail;
    public Label? DetailDialogCounterText;
    public Label? DetailOfQuestText;
    public float QuestCalledAfter = 30f;
    public GameLevelCallHandler? QGM;
    public int index;
    public float timeRemaining = AnswerSeconds;

    // The countdown's texts, made once: it shows a new one every second of every call.
    static readonly string[] countTexts = [.. Enumerable.Range(0, (int)AnswerSeconds + 1).Select(seconds => "[ " + seconds + " ]")];
    public bool timerIsRunning;

    int shownCount = -1;

    static readonly RuntimeSlot<GameLevelCallManager?> slot = new();

    /// <summary>The call dialog of the loaded city.</summary>
    public static GameLevelCallManager? inst { get => slot.Value; private set => slot.Value = value; }

    protected override void Awake() => inst = this;

    protected override void OnDestroy()
    {
        if (inst == this)
            inst = null;
    }

    /// <summary>Offers <paramref name="text"/> (quest <paramref name="i"/>) once <see cref="QuestCalledAfter"/> has passed.</summary>
    public void StartQuest(string text, int i)
    {
        HideDialog();
        SetQuest(text, i);
        Invoke(nameof(ShowDialog), QuestCalledAfter);
    }

    public void SetQuest(string text, int i)
    {
        if (DetailOfQuestText is not null)
            DetailOfQuestText.text = text;
        index = i;
    }

    /// <summary>"Continue": the offered quest starts.</summary>
    public void YesButtonPressed()
    {
        CancelInvoke(nameof(ShowDialog));
        ProfileKeys.Quest.Set(index);
        HideDialog();
        QGM?.StartQuestIndex(index);
        MDealers.Instance?.DeActivateDealers();
    }

    /// <summary>"Abort": another quest is offered, later.</summary>
    public void ResetQuestDialog()
    {
        HideDialog();
        QGM?.LoadNext();
        CancelInvoke(nameof(ShowDialog));
        Invoke(nameof(ShowDialog), 3f * QuestCalledAfter);
    }

    public void ShowDialog()
    {
        // A call is work between missions: over a running one (or its result panel) it waits its turn.
        if (MissionLifecycle.Instance is { Phase: not MissionPhase.FreeRoam })
        {
            Invoke(nameof(ShowDialog), QuestCalledAfter);
            return;
        }
        timeRemaining = AnswerSeconds;
        timerIsRunning = true;
        ShowCount();
        if (QuestDialogDetail.Exists())
            QuestDialogDetail.SetActive(true);
    }

    void HideDialog()
    {
        timerIsRunning = false;
        timeRemaining = AnswerSeconds;
        if (QuestDialogDetail.Exists())
            QuestDialogDetail.SetActive(false);
    }

    protected override void Update()
    {
        if (!timerIsRunning)
            return;
        timeRemaining -= Time.deltaTime;
        if (timeRemaining > 0f)
        {
            ShowCount();
            return;
        }
        timeRemaining = 0f;
        ShowCount();
        timerIsRunning = false;
        if (QuestDialogDetail.Exists())
            QuestDialogDetail.SetActive(false);
        QGM?.LoadQuest();
        Invoke(nameof(ShowDialog), 2f * QuestCalledAfter);
    }

    // The text changes once a second, not every frame.
    void ShowCount()
    {
        var whole = Math.Clamp((int)timeRemaining, 0, countTexts.Length - 1);
        if (DetailDialogCounterText is null || whole == shownCount)
            return;
        shownCount = whole;
        DetailDialogCounterText.text = countTexts[whole];
    }
}

using Bluelight.Game.Missions;

namespace Bluelight.Game.Police.Calls;

/// <summary>
/// The radio quests in order: a completed quest moves the offer to the next (round to the first
/// after the last), a declined one is replaced by a random other, an unanswered one is offered
/// again. A quest that ends, won or given up, brings the mission givers back.
/// </summary>
public sealed class GameLevelCallHandler : Behaviour
{
    public List<GameObject> Quest = [];
    public GameLevelCallManager? QDM;
    public int previousIndex;
    public GameObject? LevelComplete;

    /// <summary>The quests' random source; the game's own unless a test puts in one.</summary>
    public GameRandom? random;

    protected override void Start()
    {
        LoadQuest();
        Log.Info("First call");
    }

    /// <summary>Offers the current quest after the dialog's wait.</summary>
    public void LoadQuest()
    {
        Log.Info("prevoius index==" + previousIndex);
        if (Quest.Count == 0)
            return;
        previousIndex = Wrap(previousIndex);
        QDM?.StartQuest(Data(previousIndex)?.GetMissionData() ?? "", previousIndex);
    }

    public void StartQuestIndex(int i)
    {
        if (Quest.Count == 0)
            return;
        i = Wrap(i);
        Data(i)?.SetCallBackFunctoion(this);
        Quest[i].SetActive(true);
        previousIndex = i;
        Log.Info("index=====" + i);
    }

    /// <summary>Offers a quest other than the current one; with a single quest, that one.</summary>
    public void LoadNext()
    {
        if (Quest.Count == 0)
            return;
        var next = previousIndex;
        var source = random ?? GameRandom.Main;
        while (Quest.Count > 1 && next == previousIndex)
            next = source.Range(0, Quest.Count);
        QDM?.SetQuest(Data(next)?.GetMissionData() ?? "", next);
    }

    /// <summary>The quest was won: its panel shows and the next quest is up.</summary>
    public void ActivateWinscreen()
    {
        if (LevelComplete.Exists())
            LevelComplete.SetActive(true);
        previousIndex += 1;
    }

    /// <summary>The quest has ended and reset itself: the givers return and the next call is on its way.</summary>
    public void CallBackLevelComplete()
    {
        MDealers.Instance?.ActivateDealers();
        LoadQuest();
        Log.Info("Second call");
    }

    int Wrap(int i) => ((i % Quest.Count) + Quest.Count) % Quest.Count;

    ILevelGetData? Data(int i) => Quest[i].GetComponent<ILevelGetData>();
}

namespace Bluelight.Game.Police.Calls;

/// <summary>What the quest caller asks of a quest: its offer text, and where to report back.</summary>
public interface ILevelGetData
{
    string GetMissionData();

    void SetCallBackFunctoion(GameLevelCallHandler handler);
}

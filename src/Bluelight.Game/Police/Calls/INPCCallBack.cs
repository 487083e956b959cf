namespace Bluelight.Game.Police.Calls;

/// <summary>What the enemies of a wave fight report back to it.</summary>
public interface INPCCallBack
{
    /// <summary>One of its enemies died.</summary>
    void NPCDeadCall();

    /// <summary>The fight is lost.</summary>
    void NPCDeadCallFail();
}

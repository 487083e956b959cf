namespace Bluelight.Game.Missions;

/// <summary>Where the one mission of the city stands.</summary>
public enum MissionPhase
{
    /// <summary>No mission: the givers are out and offer theirs.</summary>
    FreeRoam,

    /// <summary>A giver took the player; the fade hides the hand-over.</summary>
    HandOver,

    /// <summary>The mission's statements play; the player waits.</summary>
    Intro,

    Running,

    /// <summary>The passed panel is up; the givers come back when it closes.</summary>
    Passed,

    /// <summary>The timer ran out; more time resumes, a reload abandons.</summary>
    OutOfTime,

    /// <summary>The officer died; a revive resumes, closing abandons.</summary>
    Dead,
}

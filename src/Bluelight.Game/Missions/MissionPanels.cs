namespace Bluelight.Game.Missions;

/// <summary>The mission panels of a city as built.</summary>
public sealed record MissionPanels(MMissionPassed Passed, MissionFailedDialog Failed, MOutOfTimeDialog OutOfTime, MDeadDialog Dead, MessageDialog Message);

namespace Bluelight.Engine.Tests;

/// <summary>A behaviour that only runs the routines a test gives it.</summary>
public sealed class RoutineOwner : Behaviour
{
}

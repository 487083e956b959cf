namespace Bluelight.Window.Tests;

/// <summary>Raylib has one window per process, and these tests change the environment: none of them runs beside another test.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}

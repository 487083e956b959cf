namespace Bluelight.Window.Tests;

/// <summary>Raylib has one window per process, and these tests change the environment: none of them runs beside another test, and they share the window.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<SharedWindow>
{
    public const string Name = "Window";
}

namespace Bluelight.Engine.UI;

/// <summary>This frame's user interface as a list of draw commands, rebuilt every frame without allocating.</summary>
public sealed class UiDrawList
{
    readonly List<UiDrawCommand> commands = new(256);

    public IReadOnlyList<UiDrawCommand> Commands => commands;

    internal void Clear() => commands.Clear();

    public void Add(in UiDrawCommand command)
    {
        if (command.Color.a > 0f)
            commands.Add(command);
    }
}

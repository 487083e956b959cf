using Bluelight.Engine.UI;
using Raylib_cs;

namespace Bluelight.Engine.Desktop;

/// <summary>Draws the interface's draw list over the frame.</summary>
internal sealed class UiRenderer : IDisposable
{
    const float OutlineThickness = 2f;

    readonly UiFont font = new();

    public void Draw(UiDrawList list)
    {
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            var color = command.Color.ToRaylib();
            switch (command.Kind)
            {
                case UiDrawKind.Rectangle:
                    Raylib.DrawRectangleRec(command.Rect.ToRaylib(), color);
                    break;
                case UiDrawKind.RectangleOutline:
                    Raylib.DrawRectangleLinesEx(command.Rect.ToRaylib(), OutlineThickness, color);
                    break;
                case UiDrawKind.Text when !string.IsNullOrEmpty(command.Text):
                    font.Draw(command.Text, command.Rect, command.FontSize, command.Alignment, color);
                    break;
            }
        }
    }

    public void Dispose() => font.Dispose();
}

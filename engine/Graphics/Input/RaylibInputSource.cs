using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Graphics.Input;

/// <summary>
/// Reads the raylib window's mouse, keyboard and typed characters into the engine's input each frame,
/// flipping y so positions have their origin at the bottom left as the cameras expect.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    public void Read(RawInput raw)
    {
        var p = Raylib.GetMousePosition();
        raw.PointerPosition = new Vector2(p.X, Raylib.GetScreenHeight() - p.Y);
        for (int b = 0; b < Buttons.Length; b++)
        {
            raw.ButtonsHeld[b] = Raylib.IsMouseButtonDown(Buttons[b]);
            raw.ButtonsPressed[b] = Raylib.IsMouseButtonPressed(Buttons[b]);
            raw.ButtonsReleased[b] = Raylib.IsMouseButtonReleased(Buttons[b]);
        }
        raw.Wheel = Raylib.GetMouseWheelMove();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            raw.KeysPressed.Add((KeyCode)key);
        for (int ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
            if (System.Text.Rune.IsValid(ch)) raw.Text.Append(char.ConvertFromUtf32(ch));
    }
}

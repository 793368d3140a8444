namespace App.Playthrough;

public abstract partial class PlayScript
{
    /// <summary>The window shapes besides the default 540 x 960 that every main screen is also written in.</summary>
    public static readonly (int Width, int Height)[] OtherShapes = { (1080, 1920), (1280, 800) };

    /// <summary>The window's size while the script plays.</summary>
    public const int PlayWidth = 540, PlayHeight = 960;

    /// <summary>
    /// Writes the screen as it stands in each of <see cref="OtherShapes"/> ("name-1080x1920"), then puts the
    /// window back to its playing size and lets the layout settle before the script goes on.
    /// </summary>
    protected void InOtherShapes(string name)
    {
        foreach (var (w, h) in OtherShapes)
        {
            Resize(w, h);
            Shot(name + "-" + w + "x" + h);
        }
        Resize(PlayWidth, PlayHeight);
    }

    private void Resize(int width, int height)
    {
        Host.RequestWindowSize(width, height);
        WaitUntil("the window to be " + width + " x " + height, () => Engine.Rendering.Screen.Width == width && Engine.Rendering.Screen.Height == height, 120);
        Frames(30);
    }
}

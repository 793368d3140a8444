namespace Playthrough.Tests;

/// <summary>
/// What each screen of the playthroughs must show, by the name its screenshot ends with: boxes of a 540 x 960
/// window that only that screen paints in that colour (frames, title bars, buttons, the board's sprites), away
/// from the text so font rendering does not matter.
/// </summary>
internal static class ScreenChecks
{
    private const int Gold = 0xFFC23A, DialogBlue = 0x2F80D0, Card = 0xE8F2FB, Coral = 0xF26A5E, SeaHud = 0x0C2244;

    public static readonly IReadOnlyDictionary<string, ScreenCheck[]> ByScreen = new Dictionary<string, ScreenCheck[]>
    {
        ["privacy"] = new ScreenCheck[]
        {
            new("the consent dialog's title bar", new Box(110, 300, 160, 325), DialogBlue),
            new("the consent dialog's card", new Box(45, 570, 495, 640), Card),
            new("the gold agree button", new Box(290, 772, 330, 782), Gold),
        },
        ["login"] = new ScreenCheck[]
        {
            new("the gold start button", new Box(150, 765, 200, 778), Gold),
        },
        ["sea-map"] = new ScreenCheck[]
        {
            new("the red exit button", new Box(20, 870, 50, 880), Coral),
            new("the gold ark button", new Box(475, 870, 505, 878), Gold),
        },
        ["sea-map-guide"] = new ScreenCheck[]
        {
            new("the captain's talk box", new Box(150, 740, 500, 800), Card),
            new("the talk box's name tag", new Box(60, 655, 80, 670), DialogBlue),
        },
        ["sea-level-tips"] = new ScreenCheck[]
        {
            new("the tips dialog's card", new Box(60, 500, 480, 560), Card),
            new("the tips dialog's title bar", new Box(120, 275, 200, 300), DialogBlue),
            new("the gold OK button", new Box(190, 628, 220, 638), Gold),
        },
    };
}

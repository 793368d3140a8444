namespace Playthrough.Tests;

/// <summary>
/// What each screen of the playthroughs must show, by the name its screenshot ends with: boxes of a 540 x 960
/// window that only that screen paints in that colour (frames, title bars, buttons, the board's sprites), away
/// from the text so font rendering does not matter.
/// </summary>
internal static class ScreenChecks
{
    private const int Gold = 0xFFC23A, DialogBlue = 0x2F80D0, Card = 0xE8F2FB, Coral = 0xF26A5E, Sky = 0x55AEEA, Purple = 0x9B6BFF;

    // The one-button tip dialog in the middle of the screen: its card, title bar and gold OK button.
    private static readonly ScreenCheck[] Tips =
    {
        new("the tip dialog's card", new Box(60, 500, 480, 560), Card),
        new("the tip dialog's title bar", new Box(120, 275, 200, 300), DialogBlue),
        new("the tip dialog's gold OK button", new Box(190, 628, 220, 638), Gold),
    };

    // The run's field: the round pause button in the top left corner over the dark sea.
    private static readonly ScreenCheck[] Run =
    {
        new("the run's pause button", new Box(18, 38, 30, 58), DialogBlue),
    };

    // The editor's bottom bar: the red back button and the gold start button.
    private static readonly ScreenCheck[] Editor =
    {
        new("the editor's red back button", new Box(20, 878, 40, 890), Coral),
        new("the editor's gold start button", new Box(385, 878, 420, 890), Gold),
    };

    // The sea map's bottom row: the red exit button and the gold ark button.
    private static readonly ScreenCheck[] SeaMap =
    {
        new("the red exit button", new Box(20, 870, 50, 880), Coral),
        new("the gold ark button", new Box(475, 870, 505, 878), Gold),
    };

    // The chest panel: its title bar, the blue reset button, and the craft button, greyed until four cells are lit.
    private static readonly ScreenCheck[] Chest =
    {
        new("the chest panel's title bar", new Box(110, 103, 180, 125), DialogBlue),
        new("the blue reset button", new Box(100, 800, 130, 812), 0x2E78C8, 45),
        new("the greyed craft button", new Box(300, 800, 330, 812), 0xB5A171, 30),
    };

    // The settings dialog: its title bar and the red delete-data button.
    private static readonly ScreenCheck[] Settings =
    {
        new("the settings' title bar", new Box(110, 92, 180, 115), DialogBlue),
        new("the red delete-data button", new Box(150, 812, 180, 822), Coral),
    };

    // The HardCore sea map: the red exit button and the dark gold treasure button beside it.
    private static readonly ScreenCheck[] SeaMapHardCore =
    {
        new("the red exit button", new Box(20, 870, 50, 880), Coral),
        new("the treasure button", new Box(142, 870, 172, 880), 0xC98A1B, 45),
    };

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
        ["sea-map"] = SeaMap,
        ["sea-map-after-run"] = SeaMap,
        ["sea-map-sailed"] = SeaMap,
        ["sea-map-at-chest"] = SeaMap,
        ["sea-map-places"] = SeaMap,
        ["shop"] = new ScreenCheck[]
        {
            new("the block shop's title bar", new Box(110, 75, 190, 88), DialogBlue),
            new("the gold price button of its first row", new Box(455, 228, 465, 250), Gold),
        },
        ["chest"] = Chest,
        ["chest-lit"] = new ScreenCheck[]
        {
            Chest[0], Chest[1],
            new("the gold craft button", new Box(300, 800, 330, 812), Gold),
            new("a lit cell of the chest grid", new Box(88, 265, 110, 285), 0x2A78D0, 45),
        },
        ["chest-reward"] = new ScreenCheck[]
        {
            new("the reward pop-up's title bar", new Box(115, 200, 180, 225), DialogBlue),
            new("the reward pop-up's gold take button", new Box(180, 702, 210, 714), Gold),
        },
        ["shop-bought"] = new ScreenCheck[]
        {
            new("the reward pop-up's title bar", new Box(115, 200, 180, 225), DialogBlue),
            new("the reward pop-up's gold take button", new Box(180, 702, 210, 714), Gold),
        },
        ["settings"] = Settings,
        ["settings-changed"] = new ScreenCheck[]
        {
            Settings[0], Settings[1],
            new("the music slider's empty right part", new Box(300, 352, 440, 360), 0x7A8AA2, 45),
        },
        ["sea-map-guide"] = new ScreenCheck[]
        {
            new("the captain's talk box", new Box(150, 740, 500, 800), Card),
            new("the talk box's name tag", new Box(60, 655, 80, 670), DialogBlue),
        },
        ["sea-level-tips"] = Tips,
        ["sea-map-steps-tips"] = Tips,
        ["run-lost"] = Tips,
        // The first run's tour talks from the bottom box, clear of the launcher and the receiver at the top.
        ["editor-guide"] = new ScreenCheck[]
        {
            new("the captain's talk box", new Box(150, 740, 500, 800), Card),
            new("the talk box's name tag", new Box(60, 655, 80, 670), DialogBlue),
        },
        ["editor-ready"] = Editor,
        ["editor-aimed"] = Editor,
        ["run"] = Run,
        ["soul-home"] = Run,
        ["run-again"] = Run,
        ["run-more-time"] = new ScreenCheck[]
        {
            new("the time offer's card", new Box(60, 500, 480, 560), Card),
            new("the blue decline button", new Box(100, 628, 130, 638), Sky),
            new("the gold advert button", new Box(300, 628, 330, 638), Gold),
        },
        ["run-again-more-time"] = new ScreenCheck[]
        {
            new("the time offer's card", new Box(60, 500, 480, 560), Card),
            new("the blue decline button", new Box(100, 628, 130, 638), Sky),
        },
        ["modules"] = new ScreenCheck[]
        {
            new("the module list's title bar", new Box(110, 90, 180, 115), DialogBlue),
            new("the first module's blue price button", new Box(445, 225, 462, 233), DialogBlue),
        },
        // The gems' tour talks from the top box, over the dock's title, clear of the four slots.
        ["ship-guide"] = new ScreenCheck[]
        {
            new("the captain's talk box at the top", new Box(150, 150, 500, 200), Card),
            new("the talk box's name tag", new Box(55, 94, 80, 104), DialogBlue),
        },
        ["ship"] = new ScreenCheck[]
        {
            new("the dock's title bar", new Box(190, 102, 250, 110), DialogBlue),
            new("the dock's gem list", new Box(250, 560, 350, 620), Card),
        },
        ["handbook-guide"] = new ScreenCheck[]
        {
            new("the tour's picture window", new Box(70, 230, 470, 300), 0xF4F8FC, 30),
        },
        ["handbook"] = new ScreenCheck[]
        {
            new("the handbook's title bar", new Box(120, 72, 200, 84), DialogBlue),
            new("the back of the first card, not caught yet", new Box(66, 245, 90, 265), 0x13467A),
        },
        ["run-won"] = new ScreenCheck[]
        {
            new("the catch screen's title bar", new Box(110, 75, 180, 100), DialogBlue),
            new("the catch screen's gold continue button", new Box(180, 828, 210, 840), Gold),
        },
        ["reward"] = new ScreenCheck[]
        {
            new("the reward pop-up's title bar", new Box(115, 200, 180, 225), DialogBlue),
            new("the reward pop-up's gold take button", new Box(180, 702, 210, 714), Gold),
        },
        ["select-ship"] = new ScreenCheck[]
        {
            new("the ship list's title bar", new Box(110, 140, 180, 165), DialogBlue),
            new("the green sail button", new Box(300, 760, 330, 772), 0x5DC46E, 45),
        },
        ["warning"] = new ScreenCheck[]
        {
            new("the warning's card", new Box(60, 500, 480, 560), Card),
            new("the blue back-off button", new Box(100, 628, 130, 638), Sky),
            new("the gold go button", new Box(300, 628, 330, 638), Gold),
        },
        ["hc-sea-map-guide"] = new ScreenCheck[]
        {
            new("the captain's talk box", new Box(150, 740, 500, 800), Card),
        },
        ["treasure-bag"] = new ScreenCheck[]
        {
            new("the treasure bag's title bar", new Box(110, 90, 180, 115), DialogBlue),
        },
        ["hc-sea-map"] = SeaMapHardCore,
        ["hc-sea-map-after-run"] = SeaMapHardCore,
        ["hc-sea-map-at-door"] = SeaMapHardCore,
        ["editor"] = Editor,
        ["treasure"] = new ScreenCheck[]
        {
            new("the treasure screen's title bar", new Box(110, 20, 180, 45), DialogBlue),
            new("the treasure screen's gold continue button", new Box(170, 875, 200, 888), Gold),
        },
        ["return-door"] = new ScreenCheck[]
        {
            new("the return door's title bar", new Box(110, 90, 180, 115), DialogBlue),
            new("the gold sell-and-leave button", new Box(150, 805, 180, 815), Gold),
        },
        ["sold"] = new ScreenCheck[]
        {
            new("the reward pop-up's title bar", new Box(115, 200, 180, 225), DialogBlue),
            new("the reward pop-up's gold take button", new Box(180, 702, 210, 714), Gold),
        },
        ["main-menu"] = new ScreenCheck[]
        {
            new("the gold new-voyage button", new Box(40, 800, 70, 815), Gold),
            new("the purple treasure-hunter button", new Box(290, 800, 320, 815), Purple),
        },
    };
}

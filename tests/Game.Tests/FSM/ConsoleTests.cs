/*
 * Types commands into the developer console and checks the log, the item counts and the console's
 * own line list. Submit goes through the input field as a player would, while some tests call
 * ProcessCommand directly to pass an exact string or read its result. The second class builds the
 * game with development mode off and checks which commands are left.
 */
using Engine.Input;
using Engine.Logging;
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;

namespace Game.Tests.FSM;

public class ConsoleTests : GameFixture
{
    private ConsoleUI Console => ConsoleUI.Instance!;

    /// <summary>
    /// Goes one step past the menu: it also starts a Hearts world, so the cheats act on a signed-in
    /// save with a running world.
    /// </summary>
    private void ToMainMenu()
    {
        Start();
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        RunUntil(S.MainMenu);
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
    }

    private void Submit(string text)
    {
        Console.inputField!.Text = text;
        Console.SubmitCommand();
    }

    [Fact]
    public void Help_lists_the_built_in_commands_with_no_description_and_the_game_commands_with_none()
    {
        ToMainMenu();
        Submit("help");
        var log = LinesOf(LogType.Log).ToList();
        // The last heading is taken, so the six lines after it belong to the newest listing; they
        // are compared in order.
        int at = log.LastIndexOf("可用命令:");
        Assert.Equal(new[] { "  help - 无描述", "  clear - 无描述", "  fk - ", "  getall - ", "  H - ", "  G - " }, log.GetRange(at + 1, 6));
        Assert.Contains(">> help", log);
        Assert.Equal("", Console.inputField!.Text);
    }

    [Fact]
    public void The_cheats_grant_what_they_say_and_save()
    {
        ToMainMenu();
        var app = Resolve<ApplicaitonSerivce>();
        var global = Resolve<GlobalSerivce>();
        int hearts = app.GetItemCount(ItemID.Heart);
        long gold = global.GetItemCount(ItemID.Gold);
        // Outer spaces and letter case do not matter: this runs the command listed as "H".
        Submit("  h  ");
        Submit("G");
        Assert.Equal(hearts + 9999, app.GetItemCount(ItemID.Heart));
        Assert.Equal(gold + 999999, global.GetItemCount(ItemID.Gold));
        Submit("fK");
        foreach (var row in Resolve<ModelService>().GetList()) Assert.True(app.GetItemCount((ItemID)row.itemID) > 0, row.name);
        Submit("getall x");
        // One line for each ItemID value, with the extra argument making no difference. The count
        // covers the whole log, so it also shows that the earlier cheats wrote no such line.
        Assert.Equal(Enum.GetValues<ItemID>().Length, LinesOf(LogType.Log).Count(l => l.StartsWith("获得物品: ")));
    }

    [Fact]
    public void An_unknown_command_logs_its_lower_cased_name_and_the_arguments_split_at_every_space()
    {
        ToMainMenu();
        Submit("NoSuch 1");
        Assert.Contains("未知命令: nosuch. 输入 'help' 查看可用命令", LinesOf(LogType.Error));
        string[]? got = null;
        Console.CommandProcessor!.RegisterCommand("echo", a => { got = a; return true; });
        // Names are compared without case, so this replaces the first handler and only "second"
        // can come back.
        Console.CommandProcessor.RegisterCommand("ECHO", a => { got = new[] { "second" }; return true; });
        Assert.True(Console.ProcessCommand("echo  x"));
        Assert.Equal(new[] { "second" }, got);
        Console.CommandProcessor.RegisterCommand("args", a => { got = a; return true; });
        Console.ProcessCommand("args  x");
        // "args  x" splits into "args", "" and "x"; the first is the name, and the empty piece
        // between the two spaces stays an argument.
        Assert.Equal(new[] { "", "x" }, got);
    }

    [Fact]
    public void The_console_keeps_the_last_hundred_lines_and_toggles_with_the_back_quote()
    {
        Start();
        RunUntil(S.Login);
        for (int i = 0; i < 101; i++) LogStream.Info("line " + i);
        Assert.Equal(100, Console.logMessages.Count);
        Assert.EndsWith("[Log] line 100", Console.logMessages.Last());
        Assert.DoesNotContain(Console.logMessages, l => l.EndsWith("] line 0"));
        // Works while the panel is still hidden, and the echo of the command itself is gone from
        // the list afterwards too.
        Submit("clear");
        Assert.Empty(Console.logMessages);
        Assert.False(Console.panelBG!.ActiveSelf);
        // The key is only scripted here; the console reacts during the next frame.
        Script.KeyDown(KeyCode.BackQuote);
        Host.Frame();
        Assert.True(Console.isVisible);
        Assert.True(Console.panelBG.ActiveSelf);
        // No web player here: the on-screen keyboard helper switches itself off.
        Assert.False(Console.inputField!.SceneObject.GetComponent<KeyboardInputFieldSetup>()!.Enabled);
    }
}

public class ConsoleOutsideDevelopmentTests : GameFixture
{
    /// <summary>
    /// The flag goes to GameWorld, which sets it before the scene and its console are built.
    /// </summary>
    public ConsoleOutsideDevelopmentTests() : base(development: false) { }

    [Fact]
    public void Outside_development_mode_the_cheats_do_not_exist()
    {
        Start();
        RunUntil(S.Login);
        var names = ConsoleUI.Instance!.CommandProcessor!.GetCommandsInfo().Select(i => i.Name);
        Assert.Equal(new[] { "help", "clear" }, names);
    }
}

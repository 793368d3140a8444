/*
 * Shows the log on screen and passes typed lines to a CommandProcessor. While enabled it receives
 * LogStream messages in HandleLog, which queues them, drops the oldest beyond maxLogLines and
 * redraws the label. SubmitCommand echoes the line to the log and runs it, and help answers
 * through the log as well, so its output returns by the same path. Init must run before the first
 * command, since it creates the registry.
 */
using Engine.Input;
using Engine.Logging;
using Engine.Scene;
using Engine.UI;

namespace Game;

/// <summary>
/// The developer console: mirrors the last log lines and runs typed commands. The back-quote key toggles
/// it; Return runs the typed line while it is shown.
/// </summary>
public partial class ConsoleUI : Component
{
    public static ConsoleUI? Instance { get; private set; }

    public Label? txtConsole;
    public InputField? inputField;
    public SceneObject? panelBG;
    public readonly Queue<string> logMessages = new();
    public int maxLogLines = 100;
    public bool isVisible;
    public KeyCode toggleKey = KeyCode.BackQuote;

    public CommandProcessor? CommandProcessor { get; private set; }

    /// <summary>
    /// Kept in a field so that adding and removing pass the same delegate.
    /// </summary>
    private readonly LogReceiver _receiver;

    static ConsoleUI() => Engine.Statics.Register(() => Instance = null);

    public ConsoleUI() => _receiver = HandleLog;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Only the current holder clears it; a newer console that has already taken Instance keeps
        // it.
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable() => LogStream.AddReceiver(_receiver);

    protected override void OnDisable() => LogStream.RemoveReceiver(_receiver);

    /// <summary>Makes the registry with "help" and "clear", hides the console, then hands the registry on.</summary>
    public void Init(Action<CommandProcessor>? OnCommandProcessorReady)
    {
        CommandProcessor = new CommandProcessor();
        CommandProcessor.RegisterCommand("help", _ => ShowHelp());
        CommandProcessor.RegisterCommand("clear", _ => ClearConsole());
        SetConsoleVisibility(false);
        // Last, so the receiver finds the built-in commands in place; registering one of their
        // names again replaces the handler.
        OnCommandProcessorReady?.Invoke(CommandProcessor);
    }

    protected override void Update()
    {
        var input = GameInput.Current;
        if (input.GetKeyDown(toggleKey)) ToggleConsole();
        // A hidden console ignores Return. The toggle is read first, so visibility is already up
        // to date here.
        if (isVisible && input.GetKeyDown(KeyCode.Return)) SubmitCommand();
    }

    public void SetConsoleVisibility(bool visible)
    {
        isVisible = visible;
        panelBG?.SetActive(visible);
        // Focus goes to the input on opening, so typing can start without a click.
        if (visible) inputField?.ActivateInputField();
    }

    public void ToggleConsole() => SetConsoleVisibility(!isVisible);

    public void OnClickBtn() => ToggleConsole();

    public void OnClickRun() => SubmitCommand();

    public void SubmitCommand()
    {
        if (inputField == null) return;
        // Trimming matters because the registry splits at every space: " help" would otherwise
        // give an empty command name. A blank line does nothing.
        var text = inputField.Text.Trim();
        if (text.Length == 0) return;
        // Logged before running, so the echo stands above the command's own output.
        LogStream.Info(">> " + text);
        ProcessCommand(text);
        inputField.Text = "";
        inputField.ActivateInputField();
    }

    /// <summary>Before <see cref="Init"/> there is no registry, and a command fails.</summary>
    public bool ProcessCommand(string text)
    {
        if (CommandProcessor == null) throw new InvalidOperationException("The console has no commands before Init.");
        return CommandProcessor.ProcessCommand(text);
    }

    public void HandleLog(string message, string stackTrace, LogType type)
    {
        // The clock's ticks are UTC; the stamp is shown in local time.
        var now = new DateTime(Clock.UtcTicks, DateTimeKind.Utc).ToLocalTime();
        logMessages.Enqueue(string.Format("[{0:HH:mm:ss}] [{1}] {2}", now, type, message));
        while (logMessages.Count > maxLogLines) logMessages.Dequeue();
        UpdateConsoleText();
    }

    public void UpdateConsoleText()
    {
        // The label is rebuilt from the whole queue each time, so its cost grows with maxLogLines.
        if (txtConsole != null) txtConsole.Text = string.Join("\n", logMessages);
    }

    public bool ShowHelp()
    {
        LogStream.Info("可用命令:");
        if (CommandProcessor != null)
            foreach (var info in CommandProcessor.GetCommandsInfo())
                LogStream.Info("  " + info.Name + " - " + info.Description);
        // True is the command's result, which ProcessCommand hands back to its caller.
        return true;
    }

    public bool ClearConsole()
    {
        // The echo of "clear" was logged before the command ran, so it goes too.
        logMessages.Clear();
        UpdateConsoleText();
        return true;
    }
}

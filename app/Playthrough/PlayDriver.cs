using Engine.Graphics.Hosting;
using Engine.Input;
using Engine.Logging;

namespace App.Playthrough;

/// <summary>
/// The input source a scripted playthrough installs in the windowed host. The script runs on its own thread in
/// lock step with the frames: each frame's input read hands control to the script, which looks at the game,
/// queues its pointer moves and presses and hands control back with <see cref="PlayScript.Frame"/>. So the
/// script reads like a player's session from top to bottom, and only ever runs while the game waits for it.
/// </summary>
public sealed class PlayDriver : IInputSource, IDisposable
{
    private readonly ScriptedInputSource _input = new();
    private readonly SemaphoreSlim _toScript = new(0), _toGame = new(0);
    private readonly PlayScript _script;
    private readonly WindowedHost _host;
    private Thread? _thread;
    private bool _finished;

    public PlayDriver(PlayScript script, WindowedHost host)
    {
        _script = script;
        _host = host;
        script.Attach(this, host, _input);
        // Nobody watches a scripted session: the software GL of a virtual screen spent most of its time drawing
        // frames between the screenshots, which still show every frame's picture as drawn.
        host.RaylibRenderer.DrawsOnlyScreenshots = true;
    }

    /// <summary>Why the playthrough failed, or null while it goes well or after it passed.</summary>
    public string? Failure { get; private set; }

    /// <summary>True once the script ran to its end.</summary>
    public bool Passed { get; private set; }

    public void Read(RawInput raw)
    {
        if (!_finished)
        {
            if (_thread == null)
            {
                _thread = new Thread(RunScript) { IsBackground = true, Name = "playthrough" };
                _thread.Start();
            }
            else _toScript.Release();
            _toGame.Wait();
            // The game runs as fast as the window draws: the fixed clock makes every frame 1/60 s of game time.
            _host.Clock.TargetFrameRate = 0;
            _host.Clock.VSync = false;
        }
        _input.Read(raw);
    }

    private void RunScript()
    {
        try
        {
            _script.Play();
            Passed = true;
            LogStream.Info($"Playthrough {_script.Name} passed after {_script.FrameCount} frames.");
        }
        catch (Exception e)
        {
            Failure = e is PlayFailedException ? e.Message : e.ToString();
        }
        _finished = true;
        _host.Quit();
        _toGame.Release();
    }

    /// <summary>Called by the script: lets the game run one frame and waits for the next read.</summary>
    internal void NextFrame()
    {
        _toGame.Release();
        _toScript.Wait();
    }

    public void Dispose()
    {
        _toScript.Dispose();
        _toGame.Dispose();
    }
}

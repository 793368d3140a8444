using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game.Tests.Soak;

/// <summary>
/// A seeded player that taps at random: mostly on a live button of the shown panels, otherwise anywhere on the
/// screen (the board's cells, the run's crosshair). A tap is a press on one frame and a release on the next.
/// </summary>
internal sealed class RandomPlayer
{
    private readonly Random _rng;
    private readonly World _world;
    private readonly ScriptedInputSource _input;
    private readonly List<Button> _buttons = new();
    private readonly List<CanMoveBlockLocker> _moves = new();
    private bool _pressed;

    public int Taps { get; private set; }
    public int ButtonTaps { get; private set; }
    public int BoardTaps { get; private set; }

    public RandomPlayer(int seed, World world, ScriptedInputSource input)
    {
        _rng = new Random(seed);
        _world = world;
        _input = input;
    }

    /// <summary>Called once per frame before it runs.</summary>
    public void Act()
    {
        if (_pressed)
        {
            _input.Release();
            _pressed = false;
            return;
        }
        if (_rng.Next(8) != 0) return; // a tap every eighth frame or so
        _input.MoveTo(PickPoint()).Press();
        _pressed = true;
        Taps++;
    }

    private Vector2 PickPoint()
    {
        if (_rng.Next(10) < 7)
        {
            _world.FindAll(_buttons);
            for (int i = _buttons.Count - 1; i >= 0; i--)
                if (!_buttons[i].IsActiveAndEnabled || !_buttons[i].Interactable) _buttons.RemoveAt(i);
            if (_buttons.Count > 0)
            {
                ButtonTaps++;
                var rt = _buttons[_rng.Next(_buttons.Count)].SceneObject.GetComponent<RectTransform>();
                if (rt != null)
                {
                    var b = rt.WorldBounds();
                    return new Vector2(b.X + b.Width * (0.2f + 0.6f * _rng.NextSingle()), b.Y + b.Height * (0.2f + 0.6f * _rng.NextSingle()));
                }
            }
        }
        // A cell the ship can move to, when the board shows them.
        var cam = Camera.Main;
        if (cam != null && _rng.Next(2) == 0)
        {
            _world.FindAll(_moves);
            for (int i = _moves.Count - 1; i >= 0; i--)
                if (!_moves[i].IsActiveAndEnabled) _moves.RemoveAt(i);
            if (_moves.Count > 0)
            {
                BoardTaps++;
                var p = cam.WorldToScreenPoint(_moves[_rng.Next(_moves.Count)].Transform.Position);
                return new Vector2(p.X, p.Y);
            }
        }
        return new Vector2(_rng.NextSingle() * Screen.Width, _rng.NextSingle() * Screen.Height);
    }
}

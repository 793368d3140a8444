using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game.Tests.Soak;

/// <summary>
/// A seeded player that plays as a finger would: a gesture is a press, a few held frames moving in a straight
/// line, and a release. Mostly it taps a live button a player could reach (the topmost graphic under the point
/// belongs to it, so nothing hidden behind a dialog is pressed); otherwise it taps a cell the ship can move to,
/// drags the run's crosshair or a module of the field somewhere, or taps or drags anywhere on the screen.
/// </summary>
internal sealed class RandomPlayer
{
    private readonly Random _rng;
    private readonly World _world;
    private readonly ScriptedInputSource _input;
    private readonly List<Button> _buttons = new();
    private readonly List<CanMoveBlockLocker> _moves = new();
    private readonly List<ZhunXinCtrl> _crosshairs = new();
    private readonly List<IRongLuObjBase> _modules = new();
    private readonly List<(string Key, Vector2 At, double Weight)> _reachable = new();
    private readonly Dictionary<string, int> _pressed = new();
    private Vector2 _from, _to;
    private int _step, _length;

    public int Taps { get; private set; }
    public int ButtonTaps { get; private set; }
    public int BoardTaps { get; private set; }
    public int Drags { get; private set; }

    public RandomPlayer(int seed, World world, ScriptedInputSource input)
    {
        _rng = new Random(seed);
        _world = world;
        _input = input;
    }

    /// <summary>Called once per frame before it runs.</summary>
    public void Act()
    {
        if (_length > 0)
        {
            _step++;
            if (_step < _length)
            {
                _input.MoveTo(Vector2.Lerp(_from, _to, (float)_step / _length));
                return;
            }
            _input.MoveTo(_to).Release();
            _length = 0;
            return;
        }
        if (_rng.Next(8) != 0) return; // a gesture every eighth frame or so
        PickGesture();
        _step = 0;
        _input.MoveTo(_from).Press();
        if (_length > 1) Drags++;
        else Taps++;
    }

    private void PickGesture()
    {
        _length = 1;
        int roll = _rng.Next(20);
        if (roll < 13 && PickButton(out _from)) { ButtonTaps++; _to = _from; return; }
        if (roll < 17 && PickMove(out _from)) { BoardTaps++; _to = _from; return; }
        if (roll < 19 && PickDraggable(out _from))
        {
            _to = RandomPoint();
            _length = 4 + _rng.Next(12);
            return;
        }
        _from = RandomPoint();
        _to = _rng.Next(4) == 0 ? RandomPoint() : _from;
        if (_to != _from) _length = 3 + _rng.Next(10);
    }

    private Vector2 RandomPoint() => new(_rng.NextSingle() * Screen.Width, _rng.NextSingle() * Screen.Height);

    /// <summary>
    /// A point inside a live button that is the topmost graphic there. Buttons pressed less often so far are
    /// likelier, so the player keeps finding new screens instead of circling the first ones it met.
    /// </summary>
    private bool PickButton(out Vector2 at)
    {
        at = default;
        var ui = UiSystem.CurrentOrNull;
        if (ui == null) return false;
        _buttons.Clear(); // FindAll adds to the list
        _world.FindAll(_buttons);
        _reachable.Clear();
        double total = 0;
        for (int i = 0; i < _buttons.Count; i++)
        {
            var b = _buttons[i];
            if (!b.IsActiveAndEnabled || !b.Interactable || b.Transform is not RectTransform rt) continue;
            var r = rt.WorldBounds();
            var p = new Vector2(r.X + r.Width * (0.2f + 0.6f * _rng.NextSingle()), r.Y + r.Height * (0.2f + 0.6f * _rng.NextSingle()));
            var hit = ui.Raycaster.Raycast(p);
            if (hit == null || !IsWithin(hit.Transform, b.Transform)) continue;
            var key = KeyOf(b.Transform);
            _pressed.TryGetValue(key, out var n);
            double w = 1.0 / ((1 + n) * (1 + n));
            _reachable.Add((key, p, w));
            total += w;
        }
        if (_reachable.Count == 0) return false;
        double pick = _rng.NextDouble() * total;
        var chosen = _reachable[^1];
        for (int i = 0; i < _reachable.Count; i++)
        {
            pick -= _reachable[i].Weight;
            if (pick <= 0) { chosen = _reachable[i]; break; }
        }
        int count = _pressed.TryGetValue(chosen.Key, out var c) ? c + 1 : 1;
        _pressed[chosen.Key] = count;
        // Counts are halved now and then, so a button seen rarely is only a little likelier, never the one
        // button pressed thousands of times over while the rest of the game waits.
        if (count >= CountCeiling) HalveCounts();
        at = chosen.At;
        return true;
    }

    private const int CountCeiling = 40;
    private readonly List<string> _keys = new();

    private void HalveCounts()
    {
        _keys.Clear();
        _keys.AddRange(_pressed.Keys);
        foreach (var k in _keys) _pressed[k] /= 2;
    }

    /// <summary>A button's name with its three nearest ancestors' names: the same button of a rebuilt list row keeps it.</summary>
    private static string KeyOf(Transform t)
    {
        var key = t.SceneObject.Name;
        var p = t.Parent;
        for (int i = 0; i < 3 && p != null; i++, p = p.Parent) key = p.SceneObject.Name + "/" + key;
        return key;
    }

    private static bool IsWithin(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    private bool PickMove(out Vector2 at)
    {
        at = default;
        var cam = Camera.Main;
        if (cam == null) return false;
        _moves.Clear(); // FindAll adds to the list
        _world.FindAll(_moves);
        for (int i = _moves.Count - 1; i >= 0; i--)
            if (!_moves[i].IsActiveAndEnabled) _moves.RemoveAt(i);
        if (_moves.Count == 0) return false;
        at = ToScreen(cam, _moves[_rng.Next(_moves.Count)].Transform.Position);
        return true;
    }

    /// <summary>The run's crosshair or a module of the field, when one is shown.</summary>
    private bool PickDraggable(out Vector2 at)
    {
        at = default;
        var cam = Camera.Main;
        if (cam == null) return false;
        _crosshairs.Clear(); // FindAll adds to the list
        _world.FindAll(_crosshairs);
        for (int i = _crosshairs.Count - 1; i >= 0; i--)
            if (!_crosshairs[i].IsActiveAndEnabled) _crosshairs.RemoveAt(i);
        _modules.Clear(); // FindAll adds to the list
        _world.FindAll(_modules);
        for (int i = _modules.Count - 1; i >= 0; i--)
            if (_modules[i] is not Component c || !c.IsActiveAndEnabled) _modules.RemoveAt(i);
        int n = _crosshairs.Count + _modules.Count;
        if (n == 0) return false;
        int k = _rng.Next(n);
        var target = k < _crosshairs.Count ? _crosshairs[k].Transform : ((Component)_modules[k - _crosshairs.Count]).Transform;
        at = ToScreen(cam, target.Position);
        return true;
    }

    private static Vector2 ToScreen(Camera cam, Vector3 world)
    {
        var p = cam.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}

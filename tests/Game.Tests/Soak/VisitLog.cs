using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;

namespace Game.Tests.Soak;

/// <summary>
/// What a soak went through: how often each state of the flow was entered and how often each panel was
/// opened (a panel counts once each time it turns from hidden to shown).
/// </summary>
internal sealed class VisitLog
{
    private readonly int[] _states = new int[(int)S.GameLoot + 1];
    private readonly Dictionary<string, int> _panels = new();
    private readonly HashSet<UIIniter> _shown = new();
    private S _last = S.Zero;
    private UIIniter[]? _panelsOf;

    public int Entries(S state) => _states[(int)state];

    public int Openings(string panel) => _panels.TryGetValue(panel, out var n) ? n : 0;

    /// <summary>Panel openings so far, all panels together.</summary>
    public int TotalOpenings { get; private set; }

    /// <summary>Called once after every frame.</summary>
    public void Record(S now)
    {
        if (now != _last) _states[(int)now]++;
        _last = now;
        var all = UIMgr.uiIniterComponents;
        // A new game scene brings new panels: forget the old ones, so they do not keep that scene alive.
        if (!ReferenceEquals(all, _panelsOf)) { _shown.Clear(); _panelsOf = all; }
        for (int i = 0; i < all.Length; i++)
        {
            var p = all[i];
            if (p == null) continue;
            if (!p.IsActiveAndEnabled) { _shown.Remove(p); continue; }
            if (!_shown.Add(p)) continue;
            var name = p.GetType().Name;
            _panels[name] = Openings(name) + 1;
            TotalOpenings++;
        }
    }

    /// <summary>The panels shown now, by type.</summary>
    public string ShownPanels()
    {
        var names = new List<string>();
        foreach (var p in UIMgr.uiIniterComponents)
            if (p != null && p.IsActiveAndEnabled) names.Add(p.GetType().Name);
        return string.Join(", ", names);
    }

    public string Describe()
    {
        var parts = new List<string>();
        for (int i = 0; i < _states.Length; i++)
            if (_states[i] > 0) parts.Add((S)i + " " + _states[i]);
        var panels = new List<string>();
        foreach (var (k, v) in _panels) panels.Add(k + " " + v);
        panels.Sort(StringComparer.Ordinal);
        return "states entered: " + string.Join(", ", parts) + "; panels opened: " + string.Join(", ", panels);
    }
}

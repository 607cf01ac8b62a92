using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// What the pilot counts while a level runs: viruses destroyed, the special viruses that came onto
/// the field, and pick-ups, which it reads off the timer bars (a bar that lights up or starts over
/// is a booster of its kind just taken).
/// </summary>
public sealed class PilotTally
{
    private readonly HashSet<SceneObject> _onField = new();
    private readonly List<SceneObject> _found = new();
    // Room for every kind from the start, so that the first of a kind met late in a run makes no garbage.
    private readonly Dictionary<BoosterKind, int> _boosters = new(Enum.GetValues<BoosterKind>().Length);
    private readonly Dictionary<SpecialVirusKind, int> _specials = new(Enum.GetValues<SpecialVirusKind>().Length);
    private readonly BarSeen[] _bars = new BarSeen[Enum.GetValues<BoosterKind>().Length];
    private int _destroyed;
    // Made once: a lambda that counts into this tally would be a new delegate each frame.
    private readonly Predicate<SceneObject> _countIfGone;

    /// <summary>An empty tally.</summary>
    public PilotTally() => _countIfGone = CountIfGone;

    private struct BarSeen
    {
        public bool Active;
        public float Counter;
    }

    /// <summary>A new level starts: every count goes back to 0.</summary>
    public void Reset()
    {
        _onField.Clear();
        _boosters.Clear();
        _specials.Clear();
        Array.Clear(_bars);
        _destroyed = 0;
    }

    /// <summary>Forgets the field of a scene that has gone, without counting its viruses as destroyed.</summary>
    public void Forget() => _onField.Clear();

    /// <summary>One frame of a running level.</summary>
    public void Watch(Scene scene)
    {
        _onField.RemoveWhere(_countIfGone);
        foreach (var v in scene.FindAllWithTag(Tags.Virus, _found))
            if (_onField.Add(v) && SpecialVirusTemplates.KindOf(v) is { } kind) Add(_specials, kind);
        _found.Clear();
        if (Manager.instance is { } m) WatchBars(m.boosterbars);
    }

    private bool CountIfGone(SceneObject virus)
    {
        if (!virus.IsRemoved) return false;
        _destroyed++;
        return true;
    }

    private void WatchBars(List<SceneObject> bars)
    {
        for (int i = 0; i < bars.Count && i < _bars.Length; i++)
        {
            var bar = bars[i];
            float counter = bar.GetComponent<BoosterEnd>()?.counter ?? 0f;
            bool active = bar.ActiveSelf;
            if (active && (!_bars[i].Active || counter > _bars[i].Counter + 0.01f)) Add(_boosters, (BoosterKind)i);
            _bars[i] = new BarSeen { Active = active, Counter = counter };
        }
    }

    /// <summary>What the level came to: its outcome and frames with the counts so far.</summary>
    public LevelReport Report(int level, bool cleared, long frames) =>
        new(level, cleared, frames, _destroyed, new Dictionary<BoosterKind, int>(_boosters), new Dictionary<SpecialVirusKind, int>(_specials));

    private static void Add<T>(Dictionary<T, int> counts, T kind) where T : notnull =>
        counts[kind] = counts.GetValueOrDefault(kind) + 1;
}

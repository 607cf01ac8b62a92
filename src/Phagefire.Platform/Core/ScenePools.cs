namespace Phagefire.Platform;

/// <summary>
/// A scene's bookkeeping of its pooled templates: which keep copies for it, which were made from
/// in each load, how many copies of each are in play and the most there were at once.
/// </summary>
internal sealed class ScenePools
{
    // A red or yellow booster's shots, or a set of viruses, often skip a level or two and come back:
    // their copies are kept that long, as making them again is most of what a level allocates in
    // play. Over 80 headless levels, copies kept for one load left 153 B a frame in play and for
    // three 99 B, with the same live heap at the end.
    private const int IdleLoads = 3;

    private readonly Scene _scene;
    private readonly HashSet<Template> _keeping = new(), _madeFromThisLoad = new();
    private readonly Dictionary<Template, int> _lastLoadMadeFrom = new();
    // Kept when a template's copies are let go: a level that brings its kind back makes them ahead.
    private readonly Dictionary<Template, Count> _counts = new();
    private readonly Predicate<Template> _forgetIfIdle;

    public ScenePools(Scene scene)
    {
        _scene = scene;
        _forgetIfIdle = ForgetIfIdle;
    }

    /// <summary>A copy was made or taken back for play.</summary>
    public void IntoPlay(Template template)
    {
        _madeFromThisLoad.Add(template);
        CountOf(template).IntoPlay();
    }

    /// <summary>A copy is made ahead, out of play; it is kept at once and counts as none in play.</summary>
    public void MadeAhead(Template template)
    {
        _madeFromThisLoad.Add(template);
        CountOf(template).InPlay++;
    }

    /// <summary>A copy in play became another template's (its recipe started from it).</summary>
    public void Disowned(Template template) => CountOf(template).InPlay--;

    /// <summary>A removed copy was kept for reuse.</summary>
    public void Kept(Template template)
    {
        _keeping.Add(template);
        CountOf(template).InPlay--;
    }

    public int MostInPlay(Template template) => _counts.TryGetValue(template, out var count) ? count.Most : 0;

    /// <summary>
    /// At a reload: lets go of the kept copies of every template nothing was made from in the last
    /// <see cref="IdleLoads"/> loads. Levels move on to other ships' shots and other viruses; without
    /// this, each template once used would keep its copies, and the old levels' bits they hold, for
    /// the rest of the run.
    /// </summary>
    public void ForgetIdle()
    {
        foreach (var template in _madeFromThisLoad) _lastLoadMadeFrom[template] = _scene.LoadCount;
        _madeFromThisLoad.Clear();
        _keeping.RemoveWhere(_forgetIfIdle);
    }

    private bool ForgetIfIdle(Template template)
    {
        if (_lastLoadMadeFrom.TryGetValue(template, out int load) && _scene.LoadCount - load < IdleLoads) return false;
        template.Forget(_scene);
        _lastLoadMadeFrom.Remove(template);
        return true;
    }

    private Count CountOf(Template template)
    {
        if (!_counts.TryGetValue(template, out var count)) _counts.Add(template, count = new Count());
        return count;
    }

    private sealed class Count
    {
        public int InPlay, Most;

        public void IntoPlay() => Most = Math.Max(Most, ++InPlay);
    }
}

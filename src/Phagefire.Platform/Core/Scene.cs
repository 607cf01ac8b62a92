using System.Numerics;

namespace Phagefire.Platform;

/// <summary>
/// The running scene and its frame loop. One frame, in order:
/// <list type="number">
/// <item>time advances; work posted from other threads runs;</item>
/// <item>first-frame steps of components created before this frame;</item>
/// <item>button presses from the touch of this frame, then the keyboard's focus moves and presses;</item>
/// <item>physics: bodies move by their velocity, contact begin/end events;</item>
/// <item>per-frame steps, by <see cref="Component.StepOrder"/> and then in the order components were added;</item>
/// <item>due delayed calls, then timed sequences;</item>
/// <item>tweens;</item>
/// <item>late per-frame steps;</item>
/// <item>animators and particles advance;</item>
/// <item>removals, then a requested reload; end-of-frame work (the store commits).</item>
/// </list>
/// Objects and components made during a frame get their first step in the next one.
/// While <see cref="Paused"/>, a frame runs only the first three and the per-frame and late steps
/// of the user interface.
/// </summary>
public sealed class Scene
{
    private readonly ISceneBuilder[] _builders;
    private readonly List<Component> _components = new();
    private readonly List<Component> _awaitingCreation = new();
    private readonly List<Action> _endOfFrame = new();
    private readonly List<(SceneObject obj, double at)> _timedRemovals = new();
    private int _buildDepth;
    private long _serial;
    private int? _pendingLoad;
    internal ScenePools Pools { get; }
    private bool _componentsDirty;
    private bool _stepOrderDirty;
    private long _added;
    private bool _removalsQueued;
    private bool _tearingDown;
    // Reused at the end of every frame so removals make no garbage.
    private readonly List<SceneObject> _scanBuffer = new();
    private readonly List<SceneObject> _subtreeBuffer = new();
    // Apart from the removal buffer: a removal step may take a kept copy back into play.
    private readonly List<SceneObject> _reuseBuffer = new();

    internal readonly ObjectRegistry Registry = new();

    /// <summary>A scene on <paramref name="services"/>; builder i lays out scene i, and nothing is built until <see cref="Load"/>.</summary>
    public Scene(PlatformServices services, params ISceneBuilder[] builders)
    {
        if (builders.Length == 0) throw new ArgumentException("A scene needs at least one builder.", nameof(builders));
        Services = services;
        _builders = builders;
        DelayedCalls = new DelayedCalls(this);
        Sequences = new Sequences(this);
        Tweens = new Tweens(this);
        Physics = new PhysicsWorld();
        Pools = new ScenePools(this);
        Buttons = new ButtonInput(this);
        Focus = new KeyFocus(this);
        AtEndOfFrame(services.Store.Commit);
    }

    /// <summary>Clock, random, log, save store, network, ads and audio, shared by every component.</summary>
    public PlatformServices Services { get; }
    /// <summary>The frame clock.</summary>
    public FrameTime Time { get; } = new();
    /// <summary>This frame's touches and keys, fed by the host.</summary>
    public InputState Input { get; } = new();
    /// <summary>Calls waiting for their time to come.</summary>
    public DelayedCalls DelayedCalls { get; }
    /// <summary>Timed sequences in progress.</summary>
    public Sequences Sequences { get; }
    /// <summary>Tweens in progress.</summary>
    public Tweens Tweens { get; }
    /// <summary>Bodies and colliders.</summary>
    public PhysicsWorld Physics { get; }
    internal ButtonInput Buttons { get; }
    /// <summary>The keyboard's and pad's focus on the user interface, moved and pressed with keys.</summary>
    public KeyFocus Focus { get; }
    /// <summary>Work handed in from other threads, run on the main thread at the start of a frame.</summary>
    public MainThreadWork MainThread => Services.MainThread;
    /// <summary>The camera the world is drawn through: the first one added that is still in the scene.</summary>
    public Camera? MainCamera { get; internal set; }
    /// <summary>Index of the scene last built.</summary>
    public int LoadedIndex { get; private set; } = -1;
    /// <summary>Scene loads so far, counting the first.</summary>
    public int LoadCount { get; private set; }
    /// <summary>The game has quit; the scene steps no more.</summary>
    public bool HasQuit { get; private set; }
    /// <summary>
    /// The player asked for less motion: punch tweens keep their time and completion calls but hold
    /// still, and components that move things only for show keep them still or fade them instead.
    /// Nothing that times play reads it. The game sets it from its settings; it outlives reloads.
    /// </summary>
    public bool ReducedMotion { get; set; }

    /// <summary>
    /// The world stands still: scaled time, physics, per-frame steps, delayed calls, sequences,
    /// tweens and animators all wait. Buttons still press, and components on a canvas's objects (the
    /// user interface, where a pause is undone) keep their per-frame and late steps. A reload ends it.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>
    /// Collect the garbage between a scene's teardown and the next one's build. A reload leaves the
    /// whole last level as garbage at once; left alone, the collector (whose young generation is
    /// sized to the processor's cache) can go minutes without a collection, and the heap, and the
    /// process's resident size with it, grows by tens of megabytes before it does. A window host
    /// sets it; a collection here costs a few milliseconds of a frame that is a reload's anyway.
    /// </summary>
    public bool CollectBetweenScenes { get; set; }

    /// <summary>Every object in the scene, active or not.</summary>
    public IReadOnlyList<SceneObject> Objects => Registry.All;

    // ---- building ----

    /// <summary>Builds scene 0. Call once before the first frame.</summary>
    public void Load() => Build(0);

    private void Build(int index)
    {
        if (index < 0 || index >= _builders.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"There is no scene {index}; this game has {_builders.Length}.");
        LoadedIndex = index;
        LoadCount++;
        Focus.Reset();
        RunBuild(() => { _builders[index].Build(this); return 0; });
    }

    /// <summary>
    /// Runs object-making code as one unit: creation steps wait until the whole tree exists and its
    /// scene-set values are set, then run at once, in the order the components were added.
    /// </summary>
    private T RunBuild<T>(Func<T> build)
    {
        _buildDepth++;
        T result;
        try { result = build(); }
        finally { _buildDepth--; }
        if (_buildDepth == 0) FlushCreation();
        return result;
    }

    /// <summary>A new empty object, at the root or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name, ++_serial);
        Registry.Add(obj);
        if (parent != null) obj.SetParent(parent);
        return obj;
    }

    /// <summary>Makes a copy of <paramref name="template"/> at a world position, with no rotation.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, SceneObject? parent = null)
    {
        _buildDepth++;
        SceneObject root;
        try
        {
            if (template.IsPooled && template.TryTakeKept(this, out root)) Reuse(template, root);
            else root = template.Build(this);
            if (template.IsPooled) Pools.IntoPlay(template);
            if (parent != null) root.SetParent(parent);
            root.Rotation = 0f;
            root.Position = position;
        }
        finally { _buildDepth--; }
        if (_buildDepth == 0) FlushCreation();
        return root;
    }

    /// <summary>
    /// Makes copies of a pooled template ahead of need, kept out of play, until <paramref name="copies"/>
    /// are kept: for copies about to come by the dozen (a level's shots), so that making them does not
    /// fall in play. A copy made so runs no creation step until it is taken.
    /// </summary>
    public void KeepReady(Template template, int copies)
    {
        if (!template.IsPooled) throw new ArgumentException($"'{template.Name}' keeps no copies.", nameof(template));
        _buildDepth++;
        try
        {
            while (template.FreeCountIn(this) < copies)
            {
                var root = template.Build(this);
                Pools.MadeAhead(template);
                RemoveNow(root);
            }
        }
        finally { _buildDepth--; }
        _removalsQueued = true;
        if (_buildDepth == 0) FlushCreation();
    }

    /// <summary>The most copies of a pooled template that were in play at once in this scene, over all its loads.</summary>
    public int MostInPlay(Template template) => Pools.MostInPlay(template);

    /// <summary>A kept copy joins the scene again as if just built: registered anew, reset, creation steps pending.</summary>
    private void Reuse(Template template, SceneObject root)
    {
        _reuseBuffer.Clear();
        root.CollectSubtree(_reuseBuffer);
        foreach (var obj in _reuseBuffer)
        {
            obj.Revive();
            obj.Serial = ++_serial;
            Registry.Add(obj);
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++) Register(components[i]);
        }
        _reuseBuffer.Clear();
        // The game renames copies (split children); a kept one comes back under the template's name.
        root.Name = template.Name;
        template.Reset!(root);
    }

    internal void Register(Component c)
    {
        c.CreatedInFrame = Time.FrameCount;
        c.AddedAt = ++_added;
        // Appended even when it steps earlier, so a pass running now keeps its places; the next frame sorts.
        if (_components.Count > 0 && _components[^1].StepOrder > c.StepOrder) _stepOrderDirty = true;
        _components.Add(c);
        if (c is Camera cam && MainCamera == null) MainCamera = cam;
        if (_buildDepth > 0) _awaitingCreation.Add(c);
        else TryCreate(c);
    }

    private void FlushCreation()
    {
        // A creation step may itself make objects; those join the list and run in turn.
        for (int i = 0; i < _awaitingCreation.Count; i++) TryCreate(_awaitingCreation[i]);
        _awaitingCreation.Clear();
    }

    private static void TryCreate(Component c)
    {
        if (c.Created || c.Removed || !c.Owner.ActiveInHierarchy) return;
        c.Created = true;
        c.OnCreate();
        if (c.Enabled && c.Owner.ActiveInHierarchy && !c.Removed) c.OnEnabled();
    }

    internal void OnComponentActivated(Component c)
    {
        if (!c.Created) { if (_buildDepth > 0) return; TryCreate(c); }
        else if (c.Enabled) c.OnEnabled();
    }

    // ---- finding ----

    /// <summary>The first active object made with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) => Registry.FirstActiveWithTag(tag);
    /// <summary>A new list of the active objects with this tag.</summary>
    public List<SceneObject> FindAllWithTag(string tag) => Registry.ActiveWithTag(tag);
    /// <summary>Fills <paramref name="into"/> (cleared first) with the active objects with the tag, for callers that look every frame.</summary>
    public List<SceneObject> FindAllWithTag(string tag, List<SceneObject> into) => Registry.ActiveWithTag(tag, into);
    /// <summary>How many active objects carry the tag, without making a list.</summary>
    public int CountWithTag(string tag) => Registry.CountActiveWithTag(tag);

    /// <summary>First object of this name, active or not (the scene's direct references stand in for most uses).</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var o in Registry.All) if (o.Name == name) return o;
        return null;
    }

    /// <summary>Every component of this kind in the scene that has not been removed, live or not.</summary>
    public IEnumerable<T> ComponentsOf<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Removed) yield return t;
    }

    // ---- removal and reload ----

    /// <summary>Removes an object and its subtree at the end of this frame, or of the frame in which the delay runs out.</summary>
    public void Remove(SceneObject obj, float delaySeconds = 0f)
    {
        if (obj.IsRemoved) return;
        if (delaySeconds > 0f) { _timedRemovals.Add((obj, Time.Time + delaySeconds)); return; }
        QueueRemoval(obj);
    }

    private void QueueRemoval(SceneObject obj)
    {
        obj.RemovalQueued = true;
        _removalsQueued = true;
    }

    /// <summary>Asks for scene <paramref name="index"/> to be built at the end of the frame.</summary>
    public void LoadScene(int index)
    {
        if (index < 0 || index >= _builders.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"There is no scene {index}; this game has {_builders.Length}.");
        _pendingLoad = index;
    }

    /// <summary>Registers work for the end of every frame (after removals and reloads).</summary>
    public void AtEndOfFrame(Action work) => _endOfFrame.Add(work);

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time.</summary>
    public void Step(float realSeconds)
    {
        if (HasQuit) throw new InvalidOperationException("The game has quit; the scene no longer steps.");
        Time.Advance(realSeconds, Paused);
        Input.BeginFrame();
        MainThread.RunPending();

        if (_stepOrderDirty) SortByStepOrder();
        RunFirstFrameSteps();
        Buttons.Step();
        Focus.Step();
        if (Paused)
        {
            StepUserInterface();
            EndFrame();
            return;
        }
        Physics.Step(Time.DeltaTime);
        ForEachLive(static (c, _) => c.OnFrame());
        DelayedCalls.Step();
        Sequences.Step();
        Tweens.Step(Time.DeltaTime);
        ForEachLive(static (c, _) => c.OnLateFrame());
        ForEachLive(static (c, dt) => { if (c is IAnimated a) a.Advance(dt); });

        EndFrame();
    }

    internal void StepOrderChanged() => _stepOrderDirty = true;

    private void SortByStepOrder()
    {
        _stepOrderDirty = false;
        _components.Sort(static (a, b) => a.StepOrder != b.StepOrder ? a.StepOrder.CompareTo(b.StepOrder) : a.AddedAt.CompareTo(b.AddedAt));
    }

    private void RunFirstFrameSteps()
    {
        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.FirstFrameDone || !c.Created || !c.IsLive || c.CreatedInFrame >= Time.FrameCount) continue;
            c.FirstFrameDone = true;
            c.OnFirstFrame();
        }
    }

    private void ForEachLive(Action<Component, float> step)
    {
        // Components added during the pass wait for the next frame.
        int count = _components.Count;
        float dt = Time.DeltaTime;
        for (int i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.FirstFrameDone && c.IsLive) step(c, dt);
        }
    }

    private void StepUserInterface()
    {
        int count = _components.Count;
        for (int i = 0; i < count; i++)
            if (_components[i] is { FirstFrameDone: true, IsLive: true } c && OnCanvas(c.Owner)) c.OnFrame();
        for (int i = 0; i < count; i++)
            if (_components[i] is { FirstFrameDone: true, IsLive: true } c && OnCanvas(c.Owner)) c.OnLateFrame();
    }

    private static bool OnCanvas(SceneObject obj)
    {
        for (SceneObject? o = obj; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() != null) return true;
        return false;
    }

    private void EndFrame()
    {
        // Due removals leave the waiting list in one pass, not one shift each.
        int waiting = 0;
        for (int i = 0; i < _timedRemovals.Count; i++)
        {
            var entry = _timedRemovals[i];
            if (Time.Time + 1e-9 < entry.at) _timedRemovals[waiting++] = entry;
            else QueueRemoval(entry.obj);
        }
        _timedRemovals.RemoveRange(waiting, _timedRemovals.Count - waiting);
        if (_removalsQueued)
        {
            _removalsQueued = false;
            _scanBuffer.Clear();
            _scanBuffer.AddRange(Registry.All);
            foreach (var obj in _scanBuffer)
                if (obj.RemovalQueued && !obj.IsRemoved) RemoveNow(obj);
            _scanBuffer.Clear();
            SweepRemoved();
        }

        if (_pendingLoad is int index)
        {
            _pendingLoad = null;
            Paused = false;
            Pools.ForgetIdle();
            _scanBuffer.Clear();
            _scanBuffer.AddRange(Registry.All);
            _tearingDown = true;
            foreach (var obj in _scanBuffer)
                if (!obj.IsRemoved && obj.Parent == null && !obj.SurvivesReload) RemoveNow(obj);
            _tearingDown = false;
            _scanBuffer.Clear();
            MainCamera ??= FirstLiveCamera();
            SweepRemoved();
            _timedRemovals.Clear();
            // The old scene is garbage now and the new one not yet built. A full collection: parts of the
            // old scene that lived through a collection in play are in the oldest generation by now.
            if (CollectBetweenScenes) GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            Build(index);
        }

        if (_componentsDirty)
        {
            _components.RemoveAll(c => c.Removed);
            _componentsDirty = false;
        }
        foreach (var work in _endOfFrame) work();
    }

    private void RemoveNow(SceneObject root)
    {
        var subtree = _subtreeBuffer;
        subtree.Clear();
        root.CollectSubtree(subtree);
        foreach (var obj in subtree)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.Removed) continue;
                if (c.Created && c.Enabled && obj.ActiveInHierarchy) c.OnDisabled();
                if (c.Created) c.OnRemoved();
                c.Removed = true;
                if (c == MainCamera) MainCamera = null;
            }
        }

        // A copy of a pooled template is kept whole for reuse; a part of one stays in place, out of the scene.
        var pooledRoot = PooledCopyOf(root);
        if (pooledRoot == null) root.DetachForRemoval();
        else if (pooledRoot == root) { root.SetParent(null); root.MarkRemoved(); }
        foreach (var obj in subtree)
        {
            obj.MarkRemoved();
            Registry.NoteRemoval();
            DelayedCalls.CancelAllOf(obj);
            Sequences.StopAllOf(obj);
            Tweens.Kill(obj);
            Physics.Forget(obj);
        }
        subtree.Clear();
        if (pooledRoot == root)
        {
            root.PooledFrom!.Keep(root);
            Pools.Kept(root.PooledFrom);
        }
        _componentsDirty = true;
        // A scene torn down for a reload looks once, when it is gone (a search a removal was most of its time).
        if (MainCamera == null && !_tearingDown) MainCamera = FirstLiveCamera();
    }

    private Camera? FirstLiveCamera()
    {
        foreach (var c in _components)
            if (c is Camera camera && !c.Removed && !c.Owner.IsRemoved) return camera;
        return null;
    }

    /// <summary>One pass for all of a frame's removals, in place of a search per removed object.</summary>
    private void SweepRemoved()
    {
        Registry.Compact();
        Physics.SweepForgotten();
    }

    private static SceneObject? PooledCopyOf(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o.PooledFrom != null) return o;
        return null;
    }

    /// <summary>The app is quitting: every live component runs its quit step, then the store commits.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        foreach (var c in _components.ToArray())
            if (c.Created && !c.Removed) c.OnQuit();
        foreach (var work in _endOfFrame) work();
    }
}

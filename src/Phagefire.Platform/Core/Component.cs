using System.Collections;


namespace Phagefire.Platform;

/// <summary>
/// Behaviour attached to a scene object. The scene calls the steps in a fixed order each frame:
/// first-frame steps, button presses, physics contacts, per-frame steps, delayed calls and timed
/// sequences, tweens, late per-frame steps, then removals and a pending reload.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private int _stepOrder;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;
    /// <summary>The scene the owner lives in.</summary>
    public Scene Scene => Owner.Scene;

    internal bool Created;
    internal bool FirstFrameDone;
    internal long CreatedInFrame;
    internal bool Removed;
    internal long AddedAt;

    /// <summary>
    /// Where this component's steps run in each pass of a frame: lower values first, and components
    /// of equal value in the order they were added. Every component starts at 0. A change takes
    /// effect from the next frame.
    /// </summary>
    public int StepOrder
    {
        get => _stepOrder;
        set
        {
            if (_stepOrder == value) return;
            _stepOrder = value;
            if (AddedAt != 0) Scene.StepOrderChanged();
        }
    }

    /// <summary>Whether the scene steps this component. Turning it off or on calls the disable or enable step.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Created || !Owner.ActiveInHierarchy) return;
            if (value) OnEnabled(); else OnDisabled();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsLive => _enabled && !Removed && Owner.ActiveInHierarchy;

    // Shortcuts to the scene's services, so game code reads like the design.
    /// <summary>The scene's frame clock.</summary>
    protected FrameTime Time => Scene.Time;
    /// <summary>This frame's touches and keys.</summary>
    protected InputState Input => Scene.Input;
    /// <summary>Clock, random, log, save store, network, ads and audio.</summary>
    protected PlatformServices Services => Scene.Services;

    /// <summary>Creation step: runs at once when the object is created (or first activated).</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>First-frame step: the frame after creation, before the first per-frame step.</summary>
    protected internal virtual void OnFirstFrame() { }
    /// <summary>Per-frame step, after physics and before delayed calls.</summary>
    protected internal virtual void OnFrame() { }
    /// <summary>Late per-frame step, after tweens have moved things this frame.</summary>
    protected internal virtual void OnLateFrame() { }
    /// <summary>The component became live: after its creation step, or when it or its object is switched back on.</summary>
    protected internal virtual void OnEnabled() { }
    /// <summary>The component stopped being live: switched off, its object deactivated, or before its removal.</summary>
    protected internal virtual void OnDisabled() { }
    /// <summary>A collider of this object began touching <paramref name="other"/>.</summary>
    protected internal virtual void OnContactBegin(Collider other) { }
    /// <summary>A collider of this object stopped touching <paramref name="other"/>.</summary>
    protected internal virtual void OnContactEnd(Collider other) { }
    /// <summary>The object is leaving the scene (or going back to its pool).</summary>
    protected internal virtual void OnRemoved() { }
    /// <summary>The game is closing; the store commits right after every quit step.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>The first component of this kind on the owner, or null.</summary>
    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Calls <paramref name="operation"/> after <paramref name="seconds"/> of scaled time.</summary>
    public void Invoke(Action operation, float seconds) => Scene.DelayedCalls.Add(this, operation, seconds);

    /// <summary>Cancels every pending delayed call of this operation made by this component.</summary>
    public void CancelInvoke(Action operation) => Scene.DelayedCalls.Cancel(this, operation);

    /// <summary>A delayed call of this operation by this component is still waiting.</summary>
    public bool IsInvoking(Action operation) => Scene.DelayedCalls.IsPending(this, operation);

    /// <summary>Starts a timed sequence; it runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator routine) => Scene.Sequences.Start(this, routine);

    /// <summary>
    /// Starts a timed sequence that nobody will stop or wait for, as <see cref="StartSequence"/>
    /// does; with no handle given out, its record is reused once it ends, so a sequence started
    /// again and again (a shake per kill) makes no garbage of its own.
    /// </summary>
    public void RunSequence(IEnumerator routine) => Scene.Sequences.Run(this, routine);

    /// <summary>Ends a timed sequence where it stands.</summary>
    public void StopSequence(Sequence sequence) => Scene.Sequences.Stop(sequence);

    
}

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

    public SceneObject Owner { get; internal set; } = null!;
    public Scene Scene => Owner.Scene;

    internal bool Created;
    internal bool FirstFrameDone;
    internal long CreatedInFrame;
    internal bool Removed;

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
    protected FrameTime Time => Scene.Time;
    protected InputState Input => Scene.Input;
    protected PlatformServices Services => Scene.Services;

    /// <summary>Creation step: runs at once when the object is created (or first activated).</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>First-frame step: the frame after creation, before the first per-frame step.</summary>
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnContactBegin(Collider other) { }
    protected internal virtual void OnContactEnd(Collider other) { }
    protected internal virtual void OnRemoved() { }
    protected internal virtual void OnQuit() { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Calls <paramref name="operation"/> after <paramref name="seconds"/> of scaled time.</summary>
    public void Invoke(Action operation, float seconds) => Scene.DelayedCalls.Add(this, operation, seconds);

    /// <summary>Cancels every pending delayed call of this operation made by this component.</summary>
    public void CancelInvoke(Action operation) => Scene.DelayedCalls.Cancel(this, operation);

    public bool IsInvoking(Action operation) => Scene.DelayedCalls.IsPending(this, operation);

    /// <summary>Starts a timed sequence; it runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator routine) => Scene.Sequences.Start(this, routine);

    public void StopSequence(Sequence sequence) => Scene.Sequences.Stop(sequence);

    
}

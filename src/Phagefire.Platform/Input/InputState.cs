using System.Numerics;

namespace Phagefire.Platform;

/// <summary>
/// Touches and keys of the current frame. Hosts feed a pointer (down at a position, or up), key
/// presses, held direction keys and a pad's stick between frames; at the start of each frame these
/// become a touch with its phase (began, moved (the position changed), stationary, ended or
/// cancelled, each phase lasting one frame), the keys pressed, the keys held and the steer.
/// The screen is <see cref="ScreenWidth"/> × <see cref="ScreenHeight"/> pixels, portrait.
/// </summary>
public sealed class InputState
{
    /// <summary>Width of the game's screen in pixels, whatever the window's size.</summary>
    public const float ScreenWidth = 1080f;
    /// <summary>Height of the game's screen in pixels, whatever the window's size.</summary>
    public const float ScreenHeight = 1920f;

    private readonly object _feedLock = new();
    private readonly Queue<PointerEvent> _feed = new();
    // Presses in the order fed; a key pressed twice before a frame reads once in each of two frames.
    private readonly List<Key> _keysFed = new();
    private readonly HashSet<Key> _keysDown = new();
    private readonly HashSet<Key> _heldFed = new();
    private readonly HashSet<Key> _held = new();
    private Vector2 _stickFed;
    private bool _down;
    private bool _focusLostFed;
    private Vector2 _position;
    private Touch? _touch;

    private enum PointerKind { Down, Up, Cancel }
    private readonly record struct PointerEvent(PointerKind Kind, Vector2 Position);

    /// <summary>Fingers on the screen this frame: one pointer, so 0 or 1.</summary>
    public int TouchCount => _touch is null ? 0 : 1;

    /// <summary>The touch of this frame; index 0 is the only one, and asking with none down throws.</summary>
    public Touch GetTouch(int index)
    {
        if (index != 0 || _touch is null)
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {TouchCount} touches this frame.");
        return _touch.Value;
    }

    /// <summary>The key was pressed since the previous frame.</summary>
    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    /// <summary>The key is held this frame, or was pressed since the previous one (a tap shorter than a frame still counts).</summary>
    public bool GetKey(Key key) => _held.Contains(key) || _keysDown.Contains(key);

    /// <summary>
    /// Where the player steers with the direction keys and a pad's stick this frame: x right, y up,
    /// each within −1..1 and the whole no longer than 1.
    /// </summary>
    public Vector2 Steer { get; private set; }

    /// <summary>The player was called away since the previous frame: the window lost the focus or was minimised.</summary>
    public bool FocusLost { get; private set; }

    // ---- feeding (hosts, tests) ----

    /// <summary>The finger is on the screen at this position (a press, or a move while pressed).</summary>
    public void FeedPointerDown(Vector2 screenPosition) => Feed(new PointerEvent(PointerKind.Down, Clamp(screenPosition)));
    /// <summary>The finger left the screen.</summary>
    public void FeedPointerUp() => Feed(new PointerEvent(PointerKind.Up, default));
    /// <summary>The system took the touch away (focus lost, window hidden).</summary>
    public void FeedPointerCancel() => Feed(new PointerEvent(PointerKind.Cancel, default));

    /// <summary>The key was pressed; it reads as down for the next frame only (pressed again before that frame, for the one after too).</summary>
    public void FeedKey(Key key)
    {
        lock (_feedLock) _keysFed.Add(key);
    }

    /// <summary>The key is held down, or let go; it stays so until fed again.</summary>
    public void FeedKeyHeld(Key key, bool held)
    {
        lock (_feedLock)
        {
            if (held) _heldFed.Add(key);
            else _heldFed.Remove(key);
        }
    }

    /// <summary>A pad's stick, dead zone already taken off: x right, y up, each within −1..1; it stays so until fed again.</summary>
    public void FeedStick(Vector2 stick)
    {
        lock (_feedLock) _stickFed = stick;
    }

    /// <summary>The window lost the focus or was minimised; it reads as <see cref="FocusLost"/> for the next frame only.</summary>
    public void FeedFocusLost()
    {
        lock (_feedLock) _focusLostFed = true;
    }

    private void Feed(PointerEvent e)
    {
        lock (_feedLock)
        {
            // Consecutive moves of a held finger collapse into the latest; a press is never merged,
            // so where the touch began is kept.
            if (e.Kind == PointerKind.Down && _feed.Count > 0)
            {
                var items = _feed.ToArray();
                bool downBeforeLast = _down;
                for (int i = 0; i < items.Length - 1; i++) downBeforeLast = items[i].Kind == PointerKind.Down;
                if (items[^1].Kind == PointerKind.Down && downBeforeLast)
                {
                    _feed.Clear();
                    for (int i = 0; i < items.Length - 1; i++) _feed.Enqueue(items[i]);
                }
            }
            _feed.Enqueue(e);
        }
    }

    private Vector2 SteerOf(Vector2 stick)
    {
        var keys = new Vector2(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));
        // Two keys at once fly the diagonal no faster than one.
        if (keys.LengthSquared() > 1f) keys = Vector2.Normalize(keys);
        var steer = keys + stick;
        return steer.LengthSquared() > 1f ? Vector2.Normalize(steer) : steer;
    }

    private float Axis(Key negative, Key positive) => (GetKey(positive) ? 1f : 0f) - (GetKey(negative) ? 1f : 0f);

    private static Vector2 Clamp(Vector2 p) =>
        new(Math.Clamp(p.X, 0f, ScreenWidth), Math.Clamp(p.Y, 0f, ScreenHeight));

    internal void BeginFrame()
    {
        lock (_feedLock)
        {
            _keysDown.Clear();
            // In order, up to a key's second press: it and every press after it wait for the next frame.
            int taken = 0;
            while (taken < _keysFed.Count && _keysDown.Add(_keysFed[taken])) taken++;
            _keysFed.RemoveRange(0, taken);
            _held.Clear();
            _held.UnionWith(_heldFed);
            Steer = SteerOf(_stickFed);
            FocusLost = _focusLostFed;
            _focusLostFed = false;

            bool wasDown = _down;
            var last = _position;
            if (_touch is { Phase: TouchPhase.Ended or TouchPhase.Cancelled }) _touch = null;

            // One pointer change per frame, so a quick tap still shows as began, then ended.
            if (_feed.TryDequeue(out var e))
            {
                switch (e.Kind)
                {
                    case PointerKind.Down when !wasDown:
                        _down = true; _position = e.Position;
                        _touch = new Touch(0, _position, Vector2.Zero, TouchPhase.Began);
                        return;
                    case PointerKind.Down:
                        _position = e.Position;
                        _touch = _position == last
                            ? new Touch(0, _position, Vector2.Zero, TouchPhase.Stationary)
                            : new Touch(0, _position, _position - last, TouchPhase.Moved);
                        return;
                    case PointerKind.Up when wasDown:
                        _down = false;
                        _touch = new Touch(0, _position, Vector2.Zero, TouchPhase.Ended);
                        return;
                    case PointerKind.Cancel when wasDown:
                        _down = false;
                        _touch = new Touch(0, _position, Vector2.Zero, TouchPhase.Cancelled);
                        return;
                }
            }
            _touch = _down ? new Touch(0, _position, Vector2.Zero, TouchPhase.Stationary) : null;
        }
    }
}

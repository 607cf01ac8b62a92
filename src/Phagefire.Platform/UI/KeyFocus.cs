using System.Numerics;

namespace Phagefire.Platform;

/// <summary>
/// The keyboard's and pad's focus on the user interface. What it can reach is read from the scene
/// every frame, not listed: the topmost open panel that dims the screen (or, with none, the whole
/// interface), and in it every active, interactable button, and every <see cref="IFocusAdjustable"/>,
/// that a touch at its centre would land on. Tab and Shift+Tab, and the arrows, move it in reading
/// order (up and down go to the nearest one that way), a held direction again and again; Confirm
/// presses the focused button. When the focus comes to a panel it starts where it last was there,
/// else on the panel's <see cref="UIButton.FocusFirst"/> button, else on its first. Hosts draw a ring
/// around <see cref="Ringed"/>.
/// </summary>
public sealed class KeyFocus
{
    // A direction held past half way goes again after RepeatAfter seconds, then every RepeatEvery.
    private const float HeldAt = 0.5f, RepeatAfter = 0.4f, RepeatEvery = 0.1f;
    private static readonly Key[] Directions = [Key.Up, Key.Down, Key.Left, Key.Right];

    private readonly Scene _scene;
    private readonly DrawOrder _order = new();
    private readonly List<Component> _candidates = new();
    private readonly List<SceneObject> _takers = new();
    private readonly List<(SceneObject? Panel, Component Focus)> _remembered = new();
    private Component? _focused;
    private SceneObject? _panel;
    private bool _shown;
    private Key? _held;
    private float _heldFor;

    internal KeyFocus(Scene scene) => _scene = scene;

    /// <summary>
    /// Set by the game while the direction keys fly something (a level in play): then, unless a panel
    /// dims the screen, the keys are left to the game and no ring is shown.
    /// </summary>
    public bool Steering { get; set; }

    /// <summary>A panel that dims the screen is open; the topmost one holds the focus.</summary>
    public bool PanelOpen { get; private set; }

    /// <summary>The focused button or adjustable control, or null when there is nothing to focus.</summary>
    public Component? Focused => _focused;

    /// <summary>The object the ring is drawn around this frame, or null for no ring.</summary>
    public SceneObject? Ringed => _shown ? _focused?.Owner : null;

    /// <summary>Every button and control the focus can reach this frame, in reading order.</summary>
    public IReadOnlyList<Component> Reachable => _candidates;

    /// <summary>Moves the focus to <paramref name="target"/> (a clicked button or control); it stays if reachable.</summary>
    public void Put(Component target)
    {
        if (AdjustableOn(target.Owner) is Component adjustable) _focused = adjustable;
        else if (target is UIButton) _focused = target;
    }

    internal void Reset()
    {
        _focused = null;
        _panel = null;
        _shown = false;
        _remembered.Clear();
        _candidates.Clear();
        Steering = false;
        PanelOpen = false;
        _held = null;
    }

    internal void Step()
    {
        _shown = false;
        if (_scene.MainCamera is not { } camera) return;
        var view = ViewOf(camera);
        _order.CollectInterface(_scene);
        var ui = _order.UserInterface;
        var panel = TopmostPanel(ui, view);
        PanelOpen = panel != null;
        _candidates.Clear();
        if (Steering && !PanelOpen)
        {
            _held = null;
            return;
        }

        Collect(ui, panel, view);
        if (panel != _panel)
        {
            if (_focused != null) Remember(_panel, _focused);
            _panel = panel;
            _focused = Recalled(panel);
        }
        if (_focused == null || !_candidates.Contains(_focused)) _focused = Starting();
        if (_focused == null) return;
        _shown = true;
        Navigate(_scene.Input);
        // A control's own button (a slider's grip) is pressed as a button is.
        if (_scene.Input.GetKeyDown(Key.Confirm) && _focused.Owner.GetComponent<UIButton>() is { } button) button.Click();
    }

    private void Navigate(InputState input)
    {
        if (input.GetKeyDown(Key.Next)) Move(+1);
        if (input.GetKeyDown(Key.Previous)) Move(-1);
        var again = HeldAgain(input.Steer);
        foreach (var direction in Directions)
            if (input.GetKeyDown(direction) || again == direction) Go(direction);
    }

    private void Go(Key direction)
    {
        switch (direction)
        {
            case Key.Up: Vertical(+1); break;
            case Key.Down: Vertical(-1); break;
            default:
                int step = direction == Key.Right ? +1 : -1;
                if (_focused is IFocusAdjustable adjustable) adjustable.Adjust(step);
                else Move(step);
                break;
        }
    }

    /// <summary>
    /// A direction held on (an arrow key, a pad's stick or D-pad) goes again after a moment, and then
    /// steadily, so a long row or a slider is walked without pressing again and again.
    /// </summary>
    private Key? HeldAgain(Vector2 steer)
    {
        Key? held = MathF.Abs(steer.X) >= MathF.Abs(steer.Y)
            ? (steer.X > HeldAt ? Key.Right : steer.X < -HeldAt ? Key.Left : null)
            : (steer.Y > HeldAt ? Key.Up : steer.Y < -HeldAt ? Key.Down : null);
        if (held != _held)
        {
            (_held, _heldFor) = (held, 0f);
            return null;
        }
        if (held == null) return null;
        _heldFor += _scene.Time.UnscaledDeltaTime;
        if (_heldFor < RepeatAfter) return null;
        _heldFor -= RepeatEvery;
        return held;
    }

    private void Move(int step)
    {
        int at = _candidates.IndexOf(_focused!);
        _focused = _candidates[((at + step) % _candidates.Count + _candidates.Count) % _candidates.Count];
    }

    /// <summary>The nearest reachable one above (+1) or below (−1), sideways distance counting double; else the next in reading order.</summary>
    private void Vertical(int up)
    {
        var (fromMin, fromMax) = Bounds(_focused!);
        var from = (fromMin + fromMax) / 2f;
        float halfHeight = (fromMax.Y - fromMin.Y) / 2f;
        Component? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            var (min, max) = Bounds(c);
            var at = (min + max) / 2f;
            float dy = (at.Y - from.Y) * up;
            if (dy <= halfHeight) continue;
            float score = dy + 2f * MathF.Abs(at.X - from.X);
            if (score < bestScore) (best, bestScore) = (c, score);
        }
        if (best != null) _focused = best;
        else Move(-up);
    }

    private Component? Recalled(SceneObject? panel)
    {
        for (int i = _remembered.Count - 1; i >= 0; i--)
        {
            if (_remembered[i].Panel != panel) continue;
            var focus = _remembered[i].Focus;
            _remembered.RemoveAt(i);
            return focus;
        }
        return null;
    }

    private void Remember(SceneObject? panel, Component focus)
    {
        for (int i = _remembered.Count - 1; i >= 0; i--)
            if (_remembered[i].Panel == panel || _remembered[i].Focus.Removed) _remembered.RemoveAt(i);
        _remembered.Add((panel, focus));
    }

    private Component? Starting()
    {
        foreach (var c in _candidates)
            if (c is UIButton { FocusFirst: true }) return c;
        return _candidates.Count > 0 ? _candidates[0] : null;
    }

    // ---- what can be reached ----

    /// <summary>
    /// The topmost image that blocks touches across the view's whole width over its middle: an open
    /// panel's dimmed screen (some leave the counters at the top uncovered).
    /// </summary>
    private static SceneObject? TopmostPanel(List<SceneObject> ui, (Vector2 Min, Vector2 Max) view)
    {
        for (int i = ui.Count - 1; i >= 0; i--)
        {
            var obj = ui[i];
            if (obj.GetComponent<UIImage>() is not { Enabled: true, BlocksTouches: true }) continue;
            if (obj.GetComponent<UIRect>() is not { } rect) continue;
            var (min, max) = rect.WorldBounds;
            float middle = (view.Min.Y + view.Max.Y) / 2f;
            if (min.X <= view.Min.X && max.X >= view.Max.X && min.Y <= middle && max.Y >= middle) return obj;
        }
        return null;
    }

    private void Collect(List<SceneObject> ui, SceneObject? panel, (Vector2 Min, Vector2 Max) view)
    {
        // Only what takes touches can be hit: the searches below go through those alone.
        _takers.Clear();
        foreach (var obj in ui)
            if (TouchTargets.TakesTouches(obj)) _takers.Add(obj);
        foreach (var obj in ui)
        {
            if (panel != null && !IsWithin(obj, panel)) continue;
            if (obj.GetComponent<UIRect>() is not { } rect) continue;
            var (min, max) = rect.WorldBounds;
            var centre = (min + max) / 2f;
            if (centre.X < view.Min.X || centre.X > view.Max.X || centre.Y < view.Min.Y || centre.Y > view.Max.Y) continue;
            // One stop per element: a control that adjusts, else its button.
            if (AdjustableOn(obj) is Component adjustable)
            {
                if (TouchTargets.TopmostAt(_takers, centre) is { } top && IsWithin(top, obj)) _candidates.Add(adjustable);
            }
            else if (obj.GetComponent<UIButton>() is { Enabled: true, Interactable: true } button && TouchTargets.ButtonAt(_takers, centre) == button)
                _candidates.Add(button);
        }
        SortInReadingOrder();
    }

    /// <summary>Top to bottom, then left to right within a row: one whose centre lies within the height of the row's first.</summary>
    private void SortInReadingOrder()
    {
        var list = _candidates;
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            float y = Centre(item).Y;
            int j = i - 1;
            for (; j >= 0 && Centre(list[j]).Y < y; j--) list[j + 1] = list[j];
            list[j + 1] = item;
        }
        int rowStart = 0;
        while (rowStart < list.Count)
        {
            float rowBottom = Bounds(list[rowStart]).Min.Y;
            int rowEnd = rowStart + 1;
            while (rowEnd < list.Count && Centre(list[rowEnd]).Y >= rowBottom) rowEnd++;
            for (int i = rowStart + 1; i < rowEnd; i++)
            {
                var item = list[i];
                float x = Centre(item).X;
                int j = i - 1;
                for (; j >= rowStart && Centre(list[j]).X > x; j--) list[j + 1] = list[j];
                list[j + 1] = item;
            }
            rowStart = rowEnd;
        }
    }

    private static IFocusAdjustable? AdjustableOn(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IFocusAdjustable { } adjustable && components[i] is { Enabled: true, Removed: false }) return adjustable;
        return null;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Component c) =>
        c.Owner.GetComponent<UIRect>() is { } rect ? rect.WorldBounds : (Flat(c.Owner.Position), Flat(c.Owner.Position));

    private static Vector2 Centre(Component c)
    {
        var (min, max) = Bounds(c);
        return (min + max) / 2f;
    }

    private static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    private static (Vector2 Min, Vector2 Max) ViewOf(Camera camera)
    {
        var c = Flat(camera.Owner.Position);
        var half = new Vector2(camera.HalfWidth, camera.HalfHeight);
        return (c - half, c + half);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}

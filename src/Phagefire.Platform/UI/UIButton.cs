namespace Phagefire.Platform;

/// <summary>
/// Runs its bound operations when a touch begins and ends on its rectangle while it is interactable.
/// Its rectangle is the <see cref="UIRect"/> of its object.
/// </summary>
public sealed class UIButton : Component
{
    private readonly List<Action> _onClick = new();

    /// <summary>Presses count; a button that is not interactable still blocks touches.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>The keyboard's focus starts here when it comes to this button's panel (a menu's main action, a panel's plain answer).</summary>
    public bool FocusFirst { get; set; }
    /// <summary>A touch that began on this button is still down (the host draws it pressed).</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Adds an operation to run on each press, after those bound before it.</summary>
    public void Bind(Action operation) => _onClick.Add(operation);
    /// <summary>Forgets every bound operation.</summary>
    public void UnbindAll() => _onClick.Clear();
    /// <summary>The operations a press runs, in order.</summary>
    public IReadOnlyList<Action> Bound => _onClick;

    /// <summary>Presses the button from code, with the same checks as a touch.</summary>
    public void Click()
    {
        if (!IsLive || !Interactable) return;
        foreach (var op in _onClick.ToArray()) op();
    }
}

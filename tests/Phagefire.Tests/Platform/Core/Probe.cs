/*
 * Records the lifecycle steps of a component as text, so that tests can compare their order across
 * objects sharing one list.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Core;

/// <summary>Writes every step it receives into a shared journal as "name:step".</summary>
internal sealed class Probe : Component
{
    public List<string> Journal = new();
    public string Label = "";
    public Action<Probe>? OnFrameDo;
    public int Field;

    private void Note(string step) => Journal.Add(Label + ":" + step);

    protected override void OnCreate() => Note("create");
    protected override void OnFirstFrame() => Note("first");
    /// <summary>
    /// Noted before the action runs, so anything the action adds to the journal comes after this
    /// step's entry.
    /// </summary>
    protected override void OnFrame() { Note("frame"); OnFrameDo?.Invoke(this); }
    protected override void OnLateFrame() => Note("late");
    protected override void OnEnabled() => Note("enable");
    protected override void OnDisabled() => Note("disable");
    protected override void OnRemoved() => Note("removed");
    protected override void OnQuit() => Note("quit");
}

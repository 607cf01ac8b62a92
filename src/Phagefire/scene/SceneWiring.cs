using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The controller's scene references and scene-set values, each written once, where the scene part
/// makes the object; the builder hands them all to the controller when it adds it. Buttons reach
/// the controller through <see cref="Controller"/>, which is there by the time anything is pressed.
/// </summary>
public sealed class SceneWiring
{
    private readonly List<Action<Manager>> _steps = new();
    private Manager? _controller;

    /// <summary>The controller the wiring went to; only called from buttons and other steps that run after the build.</summary>
    public Manager Controller =>
        _controller ?? throw new InvalidOperationException("The controller is reached before the scene added it.");

    /// <summary>Sets something on the controller when it is added.</summary>
    public void Wire(Action<Manager> step) => _steps.Add(step);

    /// <summary>Hands <paramref name="made"/> to the controller when it is added, and gives it back for further building.</summary>
    public T Wire<T>(T made, Action<Manager, T> step)
    {
        _steps.Add(m => step(m, made));
        return made;
    }

    /// <summary>Adds the controller to <paramref name="host"/> with every wired reference and value in place before its creation step.</summary>
    public Manager AddController(SceneObject host) => _controller = host.Add<Manager>(m =>
    {
        foreach (var step in _steps) step(m);
    });
}

namespace Phagefire.Platform;

/// <summary>
/// Named animation states. A state is a pose function of the seconds since it began; while the
/// animator is enabled it applies the current state's pose every frame.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private readonly Dictionary<string, Action<SceneObject, float>> _states = new(StringComparer.Ordinal);

    public string? CurrentState { get; private set; }
    public float StateTime { get; private set; }

    public void AddState(string name, Action<SceneObject, float> pose) => _states[name] = pose;

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Plays a state from its start. An unknown state name is logged and ignored.</summary>
    public void Play(string state)
    {
        if (!_states.ContainsKey(state))
        {
            Services.Log.Log($"Animator on '{Owner.Name}' has no state \"{state}\".");
            return;
        }
        CurrentState = state;
        StateTime = 0f;
        _states[state](Owner, 0f);
    }

    void IAnimated.Advance(float deltaTime)
    {
        if (CurrentState is null) return;
        StateTime += deltaTime;
        _states[CurrentState](Owner, StateTime);
    }
}

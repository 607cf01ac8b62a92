namespace Phagefire.Platform;

/// <summary>
/// Named animation states. A state is a pose function of the seconds since it began; while the
/// animator is enabled it applies the current state's pose every frame.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private readonly Dictionary<string, Action<SceneObject, float>> _states = new(StringComparer.Ordinal);

    /// <summary>The state playing; null until one is played.</summary>
    public string? CurrentState { get; private set; }
    /// <summary>Scaled seconds since the current state began.</summary>
    public float StateTime { get; private set; }

    /// <summary>Adds a state, or replaces the one of that name.</summary>
    public void AddState(string name, Action<SceneObject, float> pose) => _states[name] = pose;

    /// <summary>A state of this name can be played.</summary>
    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Plays a state from its start. An unknown state name is logged and ignored.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var pose))
        {
            Services.Log.Log($"Animator on '{Owner.Name}' has no state \"{state}\".");
            return;
        }
        CurrentState = state;
        StateTime = 0f;
        pose(Owner, 0f);
    }

    void IAnimated.Advance(float deltaTime)
    {
        if (CurrentState is null) return;
        StateTime += deltaTime;
        _states[CurrentState](Owner, StateTime);
    }
}

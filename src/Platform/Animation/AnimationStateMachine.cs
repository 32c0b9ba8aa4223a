using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Animation;

/// <summary>
/// Named states, each playing a clip on a <see cref="ClipAnimation"/>, with boolean parameters that move between
/// them. <see cref="Play"/> enters a state at once (its clip plays at full weight); a transition whose parameter
/// takes its value enters the target state with a cross-fade of <see cref="FadeLength"/>. Transitions are checked
/// once per frame, after the late steps, in the order they were added; the first that applies is taken.
/// The clips play on <see cref="Target"/>, or on the first <see cref="ClipAnimation"/> on this object or below it.
/// </summary>
public sealed class AnimationStateMachine : Component
{
    private readonly List<MachineState> stateList = [];
    private readonly List<StateTransition> transitions = [];
    private readonly Dictionary<string, bool> parameters = new(StringComparer.Ordinal);

    /// <summary>Where the clips play; found on this object or below it when not set.</summary>
    public ClipAnimation? Target { get; set; }

    /// <summary>The state entered when the component first starts, or null.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Cross-fade of a transition, in seconds (0.25 by default).</summary>
    public float FadeLength { get; set; } = 0.25f;

    /// <summary>The state now, or null before any.</summary>
    public string? CurrentState { get; private set; }

    public IReadOnlyList<MachineState> States => stateList;

    public IReadOnlyList<StateTransition> Transitions => transitions;

    /// <summary>Adds a state that plays <paramref name="clip"/> (none when null).</summary>
    public AnimationStateMachine AddState(string name, string? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        stateList.RemoveAll(s => s.Name == name);
        stateList.Add(new MachineState(name, clip));
        return this;
    }

    /// <summary>Adds a transition; <paramref name="from"/> null means from any other state.</summary>
    public AnimationStateMachine AddTransition(string? from, string to, string parameter, bool value = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(to);
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        transitions.Add(new StateTransition(from, to, parameter, value));
        return this;
    }

    /// <summary>Sets a boolean parameter (made on first use).</summary>
    public void SetBool(string name, bool value) => parameters[name] = value;

    /// <summary>A boolean parameter; false when never set.</summary>
    public bool GetBool(string name) => parameters.TryGetValue(name, out var value) && value;

    /// <summary>Enters the named state at once. An unknown name logs a warning and changes nothing.</summary>
    public void Play(string stateName)
    {
        var state = FindState(stateName);
        if (state is null)
        {
            Object.World?.Log.Warn($"{this}: no state named '{stateName}'");
            return;
        }
        Enter(state, fade: 0f);
    }

    /// <summary>Takes the first transition that applies, if any.</summary>
    internal void Evaluate()
    {
        foreach (var transition in transitions)
        {
            if (transition.To == CurrentState) continue;
            if (transition.From is not null && transition.From != CurrentState) continue;
            if (GetBool(transition.Parameter) != transition.Value) continue;
            var state = FindState(transition.To);
            if (state is null) continue;
            Enter(state, FadeLength);
            return;
        }
    }

    protected internal override void OnStart()
    {
        if (CurrentState is null && DefaultState is not null && FindState(DefaultState) is { } state) Enter(state, 0f);
    }

    private MachineState? FindState(string name)
    {
        foreach (var state in stateList)
            if (state.Name == name) return state;
        return null;
    }

    private void Enter(MachineState state, float fade)
    {
        CurrentState = state.Name;
        if (state.Clip is null) return;
        var target = Target is { IsAlive: true } ? Target : Object.GetComponentInChildren<ClipAnimation>(includeInactive: true);
        if (target is null) return;
        if (fade > 0f) target.CrossFade(state.Clip, fade);
        else target.Play(state.Clip);
    }
}

using System.Numerics;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Animation;

/// <summary>
/// Plays named <see cref="AnimationClip"/>s on the parts of the model below its object.
/// <list type="bullet">
/// <item><see cref="Play"/> starts a clip at once at full weight and stops the other clips of its layer
/// (a clip already playing keeps its time).</item>
/// <item><see cref="CrossFade"/> fades a clip in over 0.3 s (unless told otherwise) and the other clips of its
/// layer out, stopping them when faded.</item>
/// <item>Layers blend from the highest down: a layer takes its clips' weight (at most all of it) from what the
/// higher layers left, and the rest goes to the lower ones; what no clip takes leaves the parts at rest.
/// A one-shot clip that ends stops and gives its weight back.</item>
/// <item>Speed and layer are set per clip by name (<c>animation["walk"].Speed = 1.7f</c>) and kept across plays.</item>
/// </list>
/// Time runs on game time (a time scale of 0 holds it). Poses are written once per frame, after the late steps.
/// Parts are found by name below this object (the first match, depth first); a track whose part is missing does
/// nothing. A part's resting pose is its local pose when a clip first moved it.
/// </summary>
public sealed class ClipAnimation : Component
{
    private readonly List<ClipState> states = [];
    private readonly Dictionary<string, PartBinding> bindings = new(StringComparer.Ordinal);
    private readonly List<PartBinding> bindingList = [];
    private bool posed;
    private HashSet<string>? warned;

    /// <summary>The clip played each time the component is enabled, when <see cref="PlayOnEnable"/> is set.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>Plays <see cref="DefaultClip"/> (or the first clip when none is named) when enabled. On by default.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>The clips, in the order they were added.</summary>
    public IReadOnlyList<ClipState> States => states;

    /// <summary>The state of the clip with this name, or null.</summary>
    public ClipState? this[string name]
    {
        get
        {
            foreach (var state in states)
                if (state.Name == name) return state;
            return null;
        }
    }

    /// <summary>True when a clip of this name was added.</summary>
    public bool HasClip(string name) => this[name] is not null;

    /// <summary>Adds a clip (replacing one of the same name) and returns its state.</summary>
    public ClipState AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var state = new ClipState(clip);
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Name != clip.Name) continue;
            state.Speed = states[i].Speed;
            state.Layer = states[i].Layer;
            states[i] = state;
            return state;
        }
        states.Add(state);
        return state;
    }

    /// <summary>Adds several clips.</summary>
    public void AddClips(params ReadOnlySpan<AnimationClip> clips)
    {
        foreach (var clip in clips) AddClip(clip);
    }

    /// <summary>True while the named clip plays.</summary>
    public bool IsPlaying(string name) => this[name]?.IsPlaying ?? false;

    /// <summary>True while any clip plays.</summary>
    public bool IsAnyPlaying
    {
        get
        {
            foreach (var state in states)
                if (state.IsPlaying) return true;
            return false;
        }
    }

    /// <summary>
    /// Plays the named clip at once at full weight and stops every other clip of its layer. A clip already playing
    /// keeps its time; a stopped one starts from its beginning. False for an unknown name (logged once per name).
    /// </summary>
    public bool Play(string name)
    {
        var state = Find(name);
        if (state is null) return false;
        foreach (var other in states)
            if (other != state && other.Layer == state.Layer && other.IsPlaying) other.Halt();
        if (!state.IsPlaying) Begin(state);
        state.Weight = 1f;
        state.TargetWeight = 1f;
        state.StopWhenFaded = false;
        return true;
    }

    /// <summary>
    /// Fades the named clip in over <paramref name="fadeLength"/> seconds and the other playing clips of its layer
    /// out, stopping them once faded. Calling it again while the fade runs does not restart the fade. A clip not
    /// playing starts from its beginning at weight 0. False for an unknown name (logged once per name).
    /// </summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        var state = Find(name);
        if (state is null) return false;
        if (!(fadeLength > 0f)) return Play(name);
        var rate = 1f / fadeLength;
        foreach (var other in states)
        {
            if (other == state || other.Layer != state.Layer || !other.IsPlaying) continue;
            other.TargetWeight = 0f;
            other.FadeRate = rate;
            other.StopWhenFaded = true;
        }
        if (!state.IsPlaying)
        {
            Begin(state);
            state.Weight = 0f;
        }
        state.TargetWeight = 1f;
        state.FadeRate = rate;
        state.StopWhenFaded = false;
        return true;
    }

    /// <summary>Stops the named clip at once.</summary>
    public void Stop(string name) => this[name]?.Halt();

    /// <summary>Stops every clip at once.</summary>
    public void Stop()
    {
        foreach (var state in states) state.Halt();
    }

    /// <summary>Moves every playing clip on by <paramref name="deltaTime"/> seconds and poses the parts.</summary>
    internal void Advance(float deltaTime)
    {
        foreach (var state in states)
        {
            if (!state.IsPlaying) continue;
            state.Time += deltaTime * state.Speed;
            var length = state.Length;
            switch (state.Clip.Wrap)
            {
                case ClipWrap.Loop:
                    if (state.Time >= length || state.Time < 0f) state.Time = ((state.Time % length) + length) % length;
                    break;
                case ClipWrap.Hold:
                    state.Time = Math.Clamp(state.Time, 0f, length);
                    break;
                default:
                    if (state.Time >= length || state.Time < 0f)
                    {
                        state.Halt();
                        continue;
                    }
                    break;
            }
            state.Weight = VectorMath.MoveTowards(state.Weight, state.TargetWeight, state.FadeRate * deltaTime);
            // Frame times add up with rounding: a fade that is all but over is over.
            if (MathF.Abs(state.Weight - state.TargetWeight) < 1e-4f) state.Weight = state.TargetWeight;
            if (state.StopWhenFaded && state.Weight <= 0f) state.Halt();
        }
        Blend();
        Pose();
    }

    private ClipState? Find(string name)
    {
        var state = this[name];
        // Asked for every frame by locomotion code, a missing clip is reported once, not once a frame.
        if (state is null && (warned ??= new HashSet<string>(StringComparer.Ordinal)).Add(name ?? ""))
            Object.World?.Log.Warn($"{this}: no clip named '{name}'");
        return state;
    }

    private static void Begin(ClipState state)
    {
        state.IsPlaying = true;
        state.Time = state.Speed < 0f ? state.Length : 0f;
    }

    /// <summary>Gives each playing clip its share: highest layer first, the rest down the layers.</summary>
    private void Blend()
    {
        var remaining = 1f;
        var layer = int.MaxValue;
        while (true)
        {
            // The next lower layer that has a playing clip.
            var next = int.MinValue;
            var found = false;
            foreach (var state in states)
            {
                if (!state.IsPlaying || state.Layer >= layer) continue;
                if (!found || state.Layer > next) next = state.Layer;
                found = true;
            }
            if (!found) break;
            layer = next;
            var sum = 0f;
            foreach (var state in states)
                if (state.IsPlaying && state.Layer == layer) sum += state.Weight;
            var scale = sum > 1f ? 1f / sum : 1f;
            foreach (var state in states)
                if (state.IsPlaying && state.Layer == layer) state.BlendWeight = state.Weight * scale * remaining;
            remaining *= 1f - MathF.Min(sum, 1f);
        }
        foreach (var state in states)
            if (!state.IsPlaying) state.BlendWeight = 0f;
    }

    private void Pose()
    {
        var any = false;
        foreach (var state in states)
            if (state.BlendWeight > 0f) { any = true; break; }
        if (!any && !posed) return;

        foreach (var binding in bindingList) binding.ClearSums();
        foreach (var state in states)
        {
            var weight = state.BlendWeight;
            if (weight <= 0f) continue;
            var tracks = state.Clip.Tracks;
            var bound = state.Bindings;
            if (bound is null || bound.Length != tracks.Count) state.Bindings = bound = new PartBinding?[tracks.Count];
            for (var i = 0; i < tracks.Count; i++)
            {
                var binding = bound[i] ??= Bind(tracks[i].Part);
                if (binding.Part is null) continue;
                var track = tracks[i];
                switch (track.Channel)
                {
                    case TrackChannel.Rotation:
                        var q = track.SampleRotation(state.Time);
                        if (q.W < 0f) q = Quaternion.Negate(q);
                        binding.Turn += new Vector4(q.X, q.Y, q.Z, q.W) * weight;
                        binding.TurnWeight += weight;
                        break;
                    case TrackChannel.Offset:
                        binding.Offset += track.SampleVector(state.Time) * weight;
                        break;
                    default:
                        binding.Growth += (track.SampleVector(state.Time) - Vector3.One) * weight;
                        break;
                }
            }
        }
        foreach (var binding in bindingList) binding.Apply();
        posed = any;
    }

    private PartBinding Bind(string part)
    {
        if (bindings.TryGetValue(part, out var binding))
        {
            if (binding.Part is null || !binding.Part.Object.IsAlive) Resolve(binding);
            return binding;
        }
        binding = new PartBinding(part);
        bindings[part] = binding;
        bindingList.Add(binding);
        Resolve(binding);
        return binding;
    }

    private void Resolve(PartBinding binding)
    {
        var found = binding.Name.Length == 0 ? Object : Object.FindInSubtree(binding.Name);
        if (found is null) return;
        if (binding.Resolved) binding.Part = found.Transform;
        else binding.Capture(found.Transform);
        binding.Resolved = true;
    }

    protected internal override void OnEnable()
    {
        if (!PlayOnEnable || states.Count == 0) return;
        var name = DefaultClip ?? states[0].Name;
        if (HasClip(name)) Play(name);
    }

    protected internal override void OnCopied()
    {
        // The copy plays its own parts: fresh clip states (speed and layer kept), bindings found again by name
        // with the resting poses the original had captured.
        var copiedStates = states.ToArray();
        var copiedBindings = bindingList.ToArray();
        states.Clear();
        foreach (var state in copiedStates) states.Add(state.CopyFresh());
        bindings.Clear();
        bindingList.Clear();
        foreach (var old in copiedBindings)
        {
            var binding = new PartBinding(old.Name)
            {
                RestPosition = old.RestPosition,
                RestRotation = old.RestRotation,
                RestScale = old.RestScale,
                Resolved = old.Resolved,
            };
            bindings[old.Name] = binding;
            bindingList.Add(binding);
        }
        posed = false;
        warned = null;
    }
}

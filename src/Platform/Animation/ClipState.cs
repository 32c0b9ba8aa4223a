using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Animation;

/// <summary>One clip as a <see cref="ClipAnimation"/> plays it: its time, speed, layer and weight.</summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>Playback speed: 1 is as authored, 2 twice as fast (kept across plays).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Blending layer: higher layers take their weight first (kept across plays).</summary>
    public int Layer { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary>Time as a fraction of the length.</summary>
    public float NormalizedTime => Time / Length;

    /// <summary>True from a play or cross-fade until it is stopped, fades out, or (once) reaches its end.</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>The clip's own weight, 0 to 1, moving towards its fade target.</summary>
    public float Weight { get; internal set; }

    /// <summary>The share of the pose this clip had at the last sample, after the layers were blended.</summary>
    public float BlendWeight { get; internal set; }

    internal float TargetWeight;
    internal float FadeRate;
    internal bool StopWhenFaded;
    internal PartBinding?[]? Bindings;

    internal ClipState CopyFresh() => new(Clip) { Speed = Speed, Layer = Layer };

    internal void Halt()
    {
        IsPlaying = false;
        Weight = 0f;
        BlendWeight = 0f;
        TargetWeight = 0f;
        StopWhenFaded = false;
        Time = 0f;
    }
}

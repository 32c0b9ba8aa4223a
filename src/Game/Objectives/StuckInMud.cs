using System.Numerics;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Particles;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// A kid stuck in the mud: sunk to its belly, it kicks and rocks and splashes and cheeps for help until the played
/// character reaches it (its trigger volume); then it pops up out of the mud, stands still and cheeps once, glad.
/// </summary>
public sealed class StuckInMud : Component, IFrameStep, ITriggerListener
{
    /// <summary>How deep the body sits in the mud while stuck, world units.</summary>
    public const float SinkDepth = 0.18f;

    /// <summary>How far the body rocks from side to side while it struggles, degrees.</summary>
    public const float RockDegrees = 14f;

    /// <summary>Rocks a second while it struggles.</summary>
    public const float RocksPerSecond = 1.6f;

    /// <summary>Seconds between its calls for help.</summary>
    public const float CallEvery = 2.5f;

    /// <summary>The kid's model (its clips play on it). Set by the scene.</summary>
    public SceneObject? Body;

    /// <summary>The clip it kicks with while stuck, played fast; its idle once free.</summary>
    public string StruggleClip = "Run", FreeClip = "Idle";

    /// <summary>Seconds between the bursts of mud it kicks up.</summary>
    public const float SplashEvery = 0.7f;

    /// <summary>A burst of mud flying round it, kicked up again and again while it struggles. Set by the scene.</summary>
    public ParticleEffect? Splash;

    /// <summary>Its call for help, and the cheep once free. Set by the scene.</summary>
    public AudioClip? Call;

    /// <summary>True once the played character has reached it.</summary>
    public bool IsFree { get; private set; }

    private float time;
    private float sinceCall;
    private float sinceSplash;

    protected override void OnStart()
    {
        if (Body is null) return;
        Body.Transform.LocalPosition = new Vector3(0f, -SinkDepth, 0f);
        if (ClipsOf(Body) is { } clips && clips.Play(StruggleClip) && clips[StruggleClip] is { } state) state.Speed = 1.8f;
        Splash?.Object.SetActive(true);
    }

    public void FrameStep()
    {
        if (IsFree || Body is null) return;
        var dt = World.Time.DeltaTime;
        time += dt;
        var rock = MathF.Sin(time * RocksPerSecond * MathF.Tau) * RockDegrees * MathF.PI / 180f;
        Body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rock);
        sinceSplash += dt;
        if (sinceSplash >= SplashEvery && Splash is not null)
        {
            sinceSplash = 0f;
            Splash.Play();
        }
        sinceCall += dt;
        if (sinceCall < CallEvery) return;
        sinceCall = 0f;
        Cheep();
    }

    public void TriggerEnter(Collider other)
    {
        if (IsFree || other.Object.Tag != SceneTags.Player) return;
        Free();
    }

    /// <summary>Out of the mud: standing, still, clean of splashes, one glad cheep.</summary>
    public void Free()
    {
        if (IsFree) return;
        IsFree = true;
        if (Body is not null)
        {
            Body.Transform.LocalPosition = Vector3.Zero;
            Body.Transform.LocalRotation = Quaternion.Identity;
            ClipsOf(Body)?.CrossFade(FreeClip);
        }
        Splash?.Stop();
        Cheep();
    }

    private void Cheep()
    {
        if (Call is not null) GetComponent<AudioSource>()?.PlayOneShot(Call);
    }

    private static ClipAnimation? ClipsOf(SceneObject body) =>
        body.GetComponent<ClipAnimation>() ?? body.GetComponentInChildren<ClipAnimation>();
}

using System.Numerics;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Guidance;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Level;

/// <summary>
/// Free mode that lasts. Clearing the farm wins as always; the success box then offers "Keep playing" in place of
/// the next level. Playing on brings wave after wave of pests: each comes from farther off, a little stronger and a
/// little bigger than the last, a few seconds after the one before is cleared. The HUD counts the wave and shows the
/// best score: the most pests ever cleared in the waves, kept under a key of its own.
/// </summary>
public sealed class FreeModeWaves : Component, IFrameStep
{
    /// <summary>Where the best score is kept: a key of its own, beside the game's saved keys.</summary>
    public const string BestKey = "Extra.FreeModeBest";

    /// <summary>Seconds from a cleared wave to the next.</summary>
    public const float Breather = 4f;

    public GameManager? GM;

    /// <summary>Switched-off pests the waves are copied from. Set by the scene.</summary>
    public SceneObject[] Templates = [];

    /// <summary>Where the copies go (the level's content). Set by the scene.</summary>
    public SceneObject? Parent;

    /// <summary>The success box's "Keep playing" button, and the "Next level" button it stands in for.</summary>
    public SceneObject? KeepPlayingButton, NextButton;

    public StepCounter? Counter;

    /// <summary>The level's own count of the quota, switched off once the waves begin.</summary>
    public Component? Replaces;

    private readonly List<HealthBehaviour> alive = [];
    private readonly List<Collider> crowd = [];
    private int waveSize;
    private float nextWaveIn = -1f;
    private string caption = "";

    /// <summary>The wave now running; 0 before the player plays on.</summary>
    public int Wave { get; private set; }

    /// <summary>Pests cleared in the waves so far.</summary>
    public int Cleared { get; private set; }

    /// <summary>The pests still standing in this wave.</summary>
    public IReadOnlyList<HealthBehaviour> Alive => alive;

    /// <summary>How many pests wave <paramref name="wave"/> (from 1) brings.</summary>
    public static int SizeOf(int wave) => Math.Min(4 + 2 * (wave - 1), 14);

    /// <summary>How far from the hen wave <paramref name="wave"/> comes in.</summary>
    public static float DistanceOf(int wave) => Math.Min(22f + 5f * (wave - 1), 45f);

    /// <summary>How much stronger than the first wave's pests wave <paramref name="wave"/>'s are.</summary>
    public static float StrengthOf(int wave) => 1f + 0.2f * (wave - 1);

    protected override void OnEnable() => SwapButtons(keepPlaying: true);

    protected override void OnDisable()
    {
        SwapButtons(keepPlaying: false);
        Counter?.Hide(this);
    }

    /// <summary>"Keep playing": back into the farm, and the first wave comes.</summary>
    public void KeepPlaying()
    {
        if (GM is null || Wave > 0) return;
        GM.PlayOn();
        if (Replaces is not null) Replaces.Enabled = false;
        NextWave();
    }

    public void FrameStep()
    {
        if (Wave == 0) return;
        for (var i = alive.Count - 1; i >= 0; i--)
        {
            if (alive[i].Exists() && !alive[i].IsDead) continue;
            alive.RemoveAt(i);
            Cleared++;
            if (Cleared > World.Store.GetInt(BestKey, 0)) World.Store.SetInt(BestKey, Cleared);
        }
        if (alive.Count == 0)
        {
            if (nextWaveIn < 0f) nextWaveIn = Breather;
            nextWaveIn -= World.Time.DeltaTime;
            if (nextWaveIn <= 0f) NextWave();
        }
        Counter?.Show(this, caption, waveSize - alive.Count, waveSize);
    }

    private void NextWave()
    {
        nextWaveIn = -1f;
        Wave++;
        waveSize = SizeOf(Wave);
        caption = $"Wave {Wave} (best {World.Store.GetInt(BestKey, 0)}):";
        if (GM is null || Templates.Length == 0) return;
        var hen = GM.Player;
        var distance = DistanceOf(Wave);
        var strength = StrengthOf(Wave);
        for (var i = 0; i < waveSize; i++)
        {
            var angle = (i + 0.37f * Wave) * MathF.Tau / waveSize;
            var at = OpenSpotNear(hen.Position + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance);
            var pest = World.Spawn(Templates[(i + Wave) % Templates.Length], at, VectorMath.LookRotation(hen.Position - at), Parent);
            pest.SetActive(true);
            Strengthen(pest, hen, distance, strength);
        }
    }

    private void Strengthen(SceneObject pest, Transform hen, float distance, float strength)
    {
        if (pest.GetComponent<HealthBehaviour>() is { } health)
        {
            health.maxhealth *= strength;
            health.health = health.maxhealth;
            health.CountsOnQuota = false;
            alive.Add(health);
        }
        if (pest.GetComponent<EnemyAttack>() is { } attack) attack.attackDamage = (int)MathF.Round(attack.attackDamage * strength);
        if (pest.GetComponent<PlayerFind>() is { } find)
        {
            find.Player = hen;
            find.TempPlayer = hen;
            // They come for her from where they stand.
            find.DetectDistance = (int)(distance * 1.6f) + 10;
        }
    }

    /// <summary>A spot on the farm near <paramref name="wanted"/> with nothing solid standing on it.</summary>
    private Vector3 OpenSpotNear(Vector3 wanted)
    {
        var at = new Vector3(Math.Clamp(wanted.X, -FarmHalfWidth, FarmHalfWidth), 0f, Math.Clamp(wanted.Z, FarmSouth, FarmNorth));
        var physics = PhysicsWorld.Of(World);
        if (physics is null) return at;
        for (var ring = 0; ring < 6; ring++)
            for (var k = 0; k < 8; k++)
            {
                var angle = k * MathF.Tau / 8f;
                var probe = at + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (ring * 2f);
                physics.OverlapSphere(probe + new Vector3(0f, 0.8f, 0f), 0.7f, crowd);
                if (OnlyWalkers(crowd)) return probe;
                if (ring == 0) break;
            }
        return at;
    }

    private static bool OnlyWalkers(List<Collider> colliders)
    {
        foreach (var collider in colliders)
            if (collider is not CharacterMover) return false;
        return true;
    }

    /// <summary>The part of the farm waves may come in on, inside its fences.</summary>
    private const float FarmHalfWidth = 56f, FarmSouth = -52f, FarmNorth = 72f;

    private void SwapButtons(bool keepPlaying)
    {
        KeepPlayingButton?.SetActive(keepPlaying);
        NextButton?.SetActive(!keepPlaying);
    }
}

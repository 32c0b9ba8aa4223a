using System.Collections;
using System.Numerics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Timing;

namespace CoopFamily.Game.Creatures;

/// <summary>
/// Shows a player that a strike landed on an enemy: its body flashes a glowing red for a moment and it is knocked a
/// step back from the striker. The strikes of the hen and of her companions call <see cref="Struck"/> after the damage.
/// </summary>
public sealed class HitReaction : Component
{
    /// <summary>Seconds the body glows after a hit.</summary>
    public float FlashSeconds = 0.15f;

    /// <summary>How far a hit pushes the enemy back, world units.</summary>
    public float Knockback = 0.8f;

    /// <summary>Seconds the push takes.</summary>
    public float KnockbackSeconds = 0.15f;

    /// <summary>The glow laid over the body's colours.</summary>
    public static readonly Color FlashColor = new(1f, 0.55f, 0.5f);

    private List<MeshRenderer>? renderers;
    private Material?[] own = [];
    private Material?[] glow = [];
    private Routine? running;

    /// <summary>True while the body glows.</summary>
    public bool IsFlashing { get; private set; }

    /// <summary>A strike from <paramref name="from"/> landed: flash and step back (a new hit restarts both).</summary>
    public void Struck(Vector3 from)
    {
        if (!IsActiveAndEnabled) return;
        var away = Transform.Position - from;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -Transform.Forward;
        running?.Stop();
        running = StartRoutine(React(away));
    }

    private IEnumerator React(Vector3 away)
    {
        Glow(true);
        var mover = GetComponent<CharacterMover>();
        var elapsed = 0f;
        while (elapsed < MathF.Max(FlashSeconds, KnockbackSeconds))
        {
            var dt = World.Time.DeltaTime;
            if (elapsed < KnockbackSeconds)
            {
                var step = away * (Knockback * MathF.Min(dt, KnockbackSeconds - elapsed) / KnockbackSeconds);
                if (mover is not null) mover.Move(step);
                else Transform.Position += step;
            }
            elapsed += dt;
            if (elapsed >= FlashSeconds) Glow(false);
            yield return Wait.Frame;
        }
        Glow(false);
        running = null;
    }

    protected override void OnDisable()
    {
        running?.Stop();
        running = null;
        Glow(false);
    }

    private void Glow(bool on)
    {
        if (on == IsFlashing) return;
        if (on) Prepare();
        IsFlashing = on;
        if (renderers is null) return;
        for (var i = 0; i < renderers.Count; i++)
        {
            var material = on ? glow[i] : own[i];
            if (material is not null && renderers[i].IsAlive) renderers[i].Material = material;
        }
    }

    /// <summary>Finds the body's solid surfaces once and makes a glowing copy of each (a shadow or a bar is left alone).</summary>
    private void Prepare()
    {
        if (renderers is not null) return;
        renderers = Object.GetComponentsInChildren<MeshRenderer>();
        own = new Material?[renderers.Count];
        glow = new Material?[renderers.Count];
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].Material is not { Transparent: false } material) continue;
            own[i] = material;
            glow[i] = new Material(material.Name + " (hit)", FlashColor, material.MainTexture) { Unlit = true };
        }
    }
}

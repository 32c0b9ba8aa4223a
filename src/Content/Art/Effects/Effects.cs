using CoopFamily.Content.Art.Textures;
using CoopFamily.Platform.Particles;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Art.Effects;

/// <summary>
/// The particle effects. Each plays when switched on; one-shot effects stop by themselves, looping ones run until
/// stopped (<see cref="ParticleEffect.Stop"/> stops the children too). Random choices are seeded, so runs repeat.
/// </summary>
public static class Effects
{
    /// <summary>The win: a burst of feathers and a shower of confetti in the festive colours, about 3 s.</summary>
    public static Effect Success { get; } = new("SuccessEffect", root =>
    {
        var feathers = root.AddComponent<ParticleEffect>();
        Burst(feathers, 40, 2.8f, 2.2f, 0.16f, 0.1f, Color.FromHex(0xFFF8EC), Sprites.FeatherParticle, 11);
        feathers.GravityScale = 0.12f;
        feathers.Shape = EmitterShape.Sphere;
        feathers.ShapeRadius = 0.4f;
        var colours = Palette.Festive;
        for (var i = 0; i < colours.Count; i++)
        {
            var confetti = root.CreateChild("Confetti" + i).AddComponent<ParticleEffect>();
            Burst(confetti, 18, 2.6f, 3.2f, 0.1f, 0.08f, Color.FromBytes(colours[i].R, colours[i].G, colours[i].B), Sprites.ConfettiParticle, 20 + (uint)i);
            confetti.GravityScale = 0.35f;
            confetti.Object.Transform.LocalPosition = new System.Numerics.Vector3(0, 1.2f, 0);
        }
    });

    /// <summary>Mud flung up by a sprinting foot: brown blobs that fall back, about 0.8 s.</summary>
    public static Effect MudSplash { get; } = new("MudSplash", root =>
    {
        var mud = root.AddComponent<ParticleEffect>();
        Burst(mud, 14, 0.8f, 2.4f, 0.12f, 0.05f, Color.FromHex(0x6E4A2F), Sprites.SoftParticle, 31);
        mud.GravityScale = 1f;
        mud.Shape = EmitterShape.Ring;
        mud.ShapeRadius = 0.15f;
    });

    /// <summary>Golden sparkles rising around a checkpoint, looping until stopped.</summary>
    public static Effect Sparkles { get; } = new("Sparkles", root =>
    {
        var sparkles = root.AddComponent<ParticleEffect>();
        sparkles.Rate = 14;
        sparkles.Loop = true;
        sparkles.Lifetime = 1.4f;
        sparkles.Speed = 0.5f;
        sparkles.StartSize = 0.14f;
        sparkles.EndSize = 0.02f;
        sparkles.StartColor = Color.FromHex(0xFFF59A);
        sparkles.EndColor = Color.FromHex(0xFFD23F).WithAlpha(0);
        sparkles.Shape = EmitterShape.Ring;
        sparkles.ShapeRadius = 0.6f;
        sparkles.GravityScale = -0.15f;
        sparkles.Texture = Sprites.SoftParticle;
        sparkles.Seed = 41;
    });

    /// <summary>A puff of dust and straw, for enemies appearing and bodies vanishing, about 0.6 s.</summary>
    public static Effect Puff { get; } = new("Puff", root =>
    {
        var puff = root.AddComponent<ParticleEffect>();
        Burst(puff, 16, 0.6f, 1.2f, 0.25f, 0.45f, Color.FromHex(0xE8DCC8), Sprites.SoftParticle, 51);
        puff.Shape = EmitterShape.Sphere;
        puff.ShapeRadius = 0.2f;
    });

    /// <summary>A bright burst of golden sparks as the hen runs through a hoop, about 0.7 s.</summary>
    public static Effect HoopBurst { get; } = new("HoopBurst", root =>
    {
        var sparks = root.AddComponent<ParticleEffect>();
        Burst(sparks, 28, 0.7f, 3.4f, 0.16f, 0.03f, Color.FromHex(0xFFE066), Sprites.SoftParticle, 61);
        sparks.EndColor = Color.FromHex(0xFFB000).WithAlpha(0);
        sparks.Shape = EmitterShape.Ring;
        sparks.ShapeRadius = 1.1f;
        sparks.GravityScale = 0.2f;
    });

    /// <summary>Every effect, for the gallery and for tests.</summary>
    public static IReadOnlyList<Effect> All { get; } = [Success, MudSplash, Sparkles, Puff, HoopBurst];

    private static void Burst(ParticleEffect effect, int count, float lifetime, float speed, float startSize, float endSize, Color colour, TextureData texture, uint seed)
    {
        effect.Burst = count;
        effect.Rate = 0;
        effect.Loop = false;
        effect.Duration = lifetime;
        effect.Lifetime = lifetime;
        effect.Speed = speed;
        effect.StartSize = startSize;
        effect.EndSize = endSize;
        effect.StartColor = colour;
        effect.EndColor = colour.WithAlpha(0);
        effect.Texture = texture;
        effect.Seed = seed;
        effect.MaxParticles = Math.Max(count, 8);
    }
}

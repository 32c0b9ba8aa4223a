using System.Reflection;
using BenchmarkDotNet.Attributes;
using CoopFamily.Content.Art;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Art.Props;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Benchmarks;

/// <summary>
/// How long the art kit takes to make from scratch (what start-up pays once, on a worker thread), and to put a
/// character into a scene (what a level load pays per character).
/// </summary>
[MemoryDiagnoser]
public class ArtBenchmarks
{
    private Made<TextureData>[] textures = [];
    private Made<AudioClip>[] sounds = [];
    private Made<AudioClip> theme = null!;
    private Made<Blueprint>[] plans = [];
    private SceneObject stage = null!;
    private readonly short[] chunk = new short[4096];
    private int streamAt = 1000;

    [GlobalSetup]
    public void Setup()
    {
        textures = [.. Recipes<TextureData>(typeof(Skins)), .. Recipes<TextureData>(typeof(Surfaces)), .. Recipes<TextureData>(typeof(Sprites))];
        sounds = [.. Recipes<AudioClip>(typeof(Sounds))];
        theme = Recipes<AudioClip>(typeof(Music)).Single();
        plans = [.. Models.Characters.Concat(Props.All).Select(PlanOf)];
        stage = SceneObject.CreateTemplate("Stage");
    }

    [Benchmark(Description = "every texture and sprite")]
    public int Textures() => textures.Sum(t => t.MakeAgain().Rgba.Length);

    [Benchmark(Description = "every sound effect")]
    public int Sounds_() => sounds.Sum(s => s.MakeAgain().Samples.Length);

    [Benchmark(Description = "the music loop")]
    public int Theme() => theme.MakeAgain().SampleCount;

    /// <summary>What the music costs the frame that feeds the sound card: one chunk, unpacked from across a seam between blocks.</summary>
    [Benchmark(Description = "a chunk of the music as it streams (4096 samples)")]
    public int ThemeChunk()
    {
        streamAt = Music.Theme.CopyLooping(streamAt, chunk);
        return streamAt;
    }

    [Benchmark(Description = "every model and prop plan (meshes)")]
    public int Plans() => plans.Sum(p => p.MakeAgain().TriangleCount);

    [Benchmark(Description = "a hen put into a scene")]
    public int HenIntoScene() => Models.Hen.AddTo(stage).ChildCount;

    private static IEnumerable<Made<T>> Recipes<T>(Type catalogue) where T : class =>
        catalogue.GetFields(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)
            .Where(f => f.FieldType == typeof(Made<T>))
            .Select(f => (Made<T>)f.GetValue(null)!);

    private static Made<Blueprint> PlanOf(Model model) =>
        (Made<Blueprint>)typeof(Model).GetField("plan", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(model)!;
}

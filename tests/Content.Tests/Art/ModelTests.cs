/*
 * Checks the character models on paper and in motion. Some tests read a model's blueprint
 * directly: its parts, clips, triangle count, size and facing. Others add the model to a headless
 * host, let time run and look at what the animation did to its parts. Tests that run over many
 * models get them by name through Find. Poses records a live model's local transforms, while
 * PartMatrix, WorldPivot and Extent work out positions from a blueprint without any host.
 */
using System.Numerics;
using CoopFamily.Content.Art;
using CoopFamily.Content.Art.Clips;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Game.Creatures;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Tests.Art;

public class ModelTests
{
    /// <summary>
    /// Rows hold names, which Find turns back into models, so a new character is tested as soon as
    /// it joins the list.
    /// </summary>
    public static TheoryData<string> Characters() => [.. Models.Characters.Select(m => m.Name)];

    public static TheoryData<string> Enemies() => [.. Models.Enemies.Select(m => m.Name)];

    [Theory]
    [MemberData(nameof(Characters))]
    public void Every_character_has_the_six_creature_clips_and_every_track_moves_a_part_it_has(string name)
    {
        var model = Find(name);
        // The first argument is the larger set: the model may have more clips than the creature
        // ones but must not lack any.
        Assert.Subset(model.ClipNames.ToHashSet(), ClipNames.Creature.ToHashSet());
        foreach (var clip in model.Clips)
            foreach (var track in clip.Tracks)
                Assert.True(model.Blueprint.Has(track.Part), $"{name}'s clip {clip.Name} moves '{track.Part}', which {name} does not have");
    }

    [Theory]
    [InlineData("Hen")]
    [InlineData("Rooster")]
    [InlineData("Chick")]
    public void Chickens_have_the_named_parts_the_action_clips_and_the_walk_clip_named_Walk(string name)
    {
        var model = Find(name);
        // && binds before ||, so the chick is excused from the wattle alone, and any other missing
        // part fails.
        foreach (var part in new[] { PartNames.Body, PartNames.Head, PartNames.Beak, PartNames.Comb, PartNames.Wattle, PartNames.WingLeft, PartNames.WingRight, PartNames.Tail, PartNames.LegLeft, PartNames.LegRight })
            Assert.True(name == "Chick" && part == PartNames.Wattle || model.Blueprint.Has(part), $"{name} has no {part}");
        Assert.Subset(model.ClipNames.ToHashSet(), ClipNames.ChickenActions.ToHashSet());
        Assert.Contains("Walk", model.ClipNames);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void Playing_each_clip_moves_the_model_and_keeps_every_part_in_one_piece(string name)
    {
        var host = new HeadlessHost();
        var stage = host.World.CreateObject("Stage");
        var model = Find(name).AddTo(stage);
        var animation = model.GetComponent<ClipAnimation>()!;
        // One frame runs before the rest pose is taken, so the comparison starts from a model the
        // host has already updated.
        host.RunFrames(1);
        var rest = Poses(model);
        foreach (var clip in animation.States.ToList())
        {
            animation.Play(clip.Name);
            clip.Time = 0f;
            var moved = false;
            // Looks at the clip after each quarter of its length. Movement at any one of these
            // times is enough, so a clip that ends where it began still counts.
            for (var i = 0; i < 4; i++)
            {
                host.RunSeconds(clip.Length / 4);
                var now = Poses(model);
                foreach (var (part, pose) in now)
                {
                    // One sum tests all three numbers, since a NaN or an infinity in any of them
                    // makes it non-finite.
                    Assert.True(float.IsFinite(pose.Position.X + pose.Position.Y + pose.Position.Z), $"{name} {clip.Name}: {part} flew off");
                    Assert.True(pose.Scale.X > 0 && pose.Scale.Y > 0 && pose.Scale.Z > 0, $"{name} {clip.Name}: {part} turned inside out");
                    // The dot product of two rotations is the cosine of half the angle between
                    // them, so 0.99999 lets about half a degree pass as no movement.
                    moved |= Vector3.Distance(pose.Position, rest[part].Position) > 1e-4f || Quaternion.Dot(pose.Rotation, rest[part].Rotation) < 0.99999f;
                }
            }
            Assert.True(moved, $"{name}'s {clip.Name} clip moves nothing");
        }
        // Leaving out the first letter matches both "Error" and "error".
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("rror", StringComparison.Ordinal));
    }

    [Fact]
    public void The_hen_wears_its_coat_on_the_skin_parts_only_and_carries_the_rooster_accessories_hidden()
    {
        var host = new HeadlessHost();
        var stage = host.World.CreateObject("Stage");
        var henCoat = ArtMaterials.Coat(Skins.HenFeathers);
        var hen = Models.Hen.AddTo(stage, henCoat);
        var rooster = Models.Rooster.AddTo(stage);

        // The same object is expected, not an equal one: the look swap further down works only if
        // the body draws with the very coat passed in.
        Assert.Same(henCoat, hen.FindInSubtree(PartNames.Body)!.GetComponent<MeshRenderer>()!.Material);
        Assert.NotSame(henCoat, hen.FindInSubtree(PartNames.Beak)!.GetComponent<MeshRenderer>()!.Material);
        var henItems = Models.RoosterAccessoriesOf(hen);
        var roosterItems = Models.RoosterAccessoriesOf(rooster);
        // Names are compared in order, so both birds must carry the same accessories in the same
        // sequence; only their visibility differs.
        Assert.Equal(roosterItems.Select(o => o.Name), henItems.Select(o => o.Name));
        Assert.All(henItems, o => Assert.False(o.ActiveSelf));
        Assert.All(roosterItems, o => Assert.True(o.ActiveSelf));

        // A look swap changes the hen's coat and leaves the rooster's alone.
        henCoat.MainTexture = Skins.All[0].Texture;
        Assert.Same(Skins.RoosterFeathers, rooster.FindInSubtree(PartNames.Body)!.GetComponent<MeshRenderer>()!.Material!.MainTexture);
    }

    [Theory]
    [MemberData(nameof(Enemies))]
    public void An_enemy_dead_body_plays_Scorpion_die_slowly_falls_over_and_removes_itself(string name)
    {
        var template = Find(name).DeadBodyTemplate(destroyTime: 3f);
        Assert.True(template.GetComponent<ClipAnimation>()!.HasClip("Scorpion_die"));
        var host = new HeadlessHost();
        var body = host.World.Spawn(template, new Vector3(2, 0, 1), Quaternion.Identity);
        var animation = body.GetComponent<ClipAnimation>()!;
        var firstPart = body.GetChild(0);
        var rest = firstPart.Transform.LocalRotation;

        // The body is looked at halfway through its 3 seconds, and again after 1.5 + 1.6 = 3.1
        // seconds, when it must be gone.
        host.RunSeconds(1.5);
        Assert.True(animation.IsPlaying("Scorpion_die"));
        Assert.Equal(0.3f, animation["Scorpion_die"]!.Speed);
        // A dot product below 0.99 means a turn of more than about 16 degrees.
        Assert.True(Quaternion.Dot(rest, firstPart.Transform.LocalRotation) < 0.99f, $"{name}'s body has not started to fall");
        host.RunSeconds(1.6);
        Assert.False(body.IsAlive);
    }

    [Fact]
    public void A_broken_egg_is_left_where_an_egg_dies_and_its_yolk_runs_out()
    {
        var host = new HeadlessHost();
        // With no destroy time the shell stays, which is why it must still be alive after five
        // seconds.
        var body = host.World.Spawn(Models.Egg.DeadBodyTemplate(destroyTime: null), Vector3.Zero, Quaternion.Identity);
        var yolk = body.FindChild("Yolk")!;
        // The first width is taken after two frames, so the growth measured is the animation's and
        // not the step from the template's own scale.
        host.RunFrames(2);
        var early = yolk.Transform.LocalScale.X;
        host.RunSeconds(5);

        Assert.NotNull(body.FindChild("ShellTop"));
        Assert.True(yolk.Transform.LocalScale.X > early + 0.3f, "the yolk does not spread");
        Assert.True(body.IsAlive);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void A_character_stays_within_the_triangle_budget_of_a_busy_scene(string name)
    {
        // Six to ten characters share the screen with the farm; software rendering draws about 25k triangles a frame.
        var visible = Find(name).Blueprint.Parts.Where(p => !p.Hidden).Sum(p => p.Mesh?.TriangleCount ?? 0);
        Assert.InRange(visible, 50, 2500);
    }

    [Fact]
    public void Models_face_forward_stand_on_the_ground_and_have_the_stated_size()
    {
        foreach (var model in Models.Characters)
        {
            var (min, max) = Extent(model.Blueprint);
            // The blueprint's own origin must be at the feet, to within 0.03, or a model placed on
            // the ground would float or sink.
            Assert.True(min.Y is > -0.03f and < 0.03f, $"{model.Name}'s feet are at {min.Y}");
            Assert.True(max.Y > model.Blueprint.Height * 0.8f && max.Y < model.Blueprint.Height * 1.3f, $"{model.Name} is {max.Y} tall, not about {model.Blueprint.Height}");
        }
        // The hen's beak is at her front (+Z) and her left wing on her left (+X).
        var hen = Models.Hen.Blueprint;
        Assert.True(WorldPivot(hen, PartNames.Beak).Z > 0.15f);
        Assert.True(WorldPivot(hen, PartNames.WingLeft).X > 0 && WorldPivot(hen, PartNames.WingRight).X < 0);
        Assert.InRange(Extent(hen).Max.Y, 0.55f, 0.65f);
    }

    [Fact]
    public void Playing_the_sit_state_on_the_hen_sits_her_model_down()
    {
        var host = new HeadlessHost();
        var player = host.World.CreateObject("Player");
        var model = Models.Hen.AddTo(player);
        Models.AddSitState(player, model);
        host.RunFrames(1);
        // Height is taken before the state is played, since the last check needs the standing body
        // to compare with.
        var standing = model.FindChild(PartNames.Body)!.Transform.Position.Y;

        // The state machine is looked up from the player, while the clip is checked on the model,
        // so the test covers the link between the two.
        player.GetComponentInChildren<AnimationStateMachine>()!.Play("Sitt");
        host.RunSeconds(1);

        Assert.True(model.GetComponent<ClipAnimation>()!.IsPlaying(ClipNames.Sit));
        Assert.True(model.FindChild(PartNames.Body)!.Transform.Position.Y < standing - 0.08f);
    }

    /// <summary>
    /// Single throws when a name is missing or used twice. Enemy names are looked up here too, so
    /// each enemy must also be listed among the characters.
    /// </summary>
    internal static Model Find(string name) => Models.Characters.Single(m => m.Name == name);

    /// <summary>
    /// Records each object below the model, but not the model itself, by walking down the tree.
    /// Values are relative to the parent, so a part carried along by its parent doesn't count as
    /// moved. Names serve as keys: of two parts with the same name, the one visited later is kept.
    /// </summary>
    private static Dictionary<string, (Vector3 Position, Quaternion Rotation, Vector3 Scale)> Poses(SceneObject model)
    {
        var poses = new Dictionary<string, (Vector3, Quaternion, Vector3)>();
        void Walk(SceneObject o)
        {
            foreach (var child in o.Children)
            {
                poses[child.Name] = (child.Transform.LocalPosition, child.Transform.LocalRotation, child.Transform.LocalScale);
                Walk(child);
            }
        }
        Walk(model);
        return poses;
    }

    /// <summary>
    /// Places a part in model space by climbing to the root. Vectors are multiplied from the left,
    /// so the part's own rotation comes first, then its pivot, then the parent's matrix. Without
    /// rotations, a pivot of (0, 0, 1) under a parent at (0, 2, 0) lands at (0, 2, 1).
    /// </summary>
    private static Matrix4x4 PartMatrix(Blueprint bp, string part)
    {
        var found = bp.Find(part)!;
        var local = Matrix4x4.CreateFromQuaternion(found.Rotation) * Matrix4x4.CreateTranslation(found.Pivot);
        return found.Parent is null ? local : local * PartMatrix(bp, found.Parent);
    }

    /// <summary>
    /// The matrix carries the part's origin to its pivot, so its translation is where the pivot
    /// ends up.
    /// </summary>
    private static Vector3 WorldPivot(Blueprint bp, string part) => PartMatrix(bp, part).Translation;

    /// <summary>
    /// Finds the corners of the box round all visible vertices in the rest pose. The starting
    /// values are reversed extremes, so the first vertex replaces both. A blueprint with nothing
    /// visible would return them unchanged, and the size checks would fail.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Extent(Blueprint bp)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in bp.Parts.Where(p => p.Mesh is not null && !p.Hidden))
        {
            var matrix = PartMatrix(bp, part.Name);
            foreach (var p in part.Mesh!.Positions)
            {
                var world = Vector3.Transform(p, matrix);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
        }
        return (min, max);
    }
}

/*
 * Checks when StaticBatches merges still props into shared meshes, when it stops drawing from
 * them, and when it unloads them, using a fake uploader in place of the graphics card. Props stand
 * in for scene items, and Frame plays one rendered frame: begin, observe each shown prop, resolve.
 * Time is therefore counted in calls to Frame, and the expected frame numbers follow from the
 * settle and steady counts given to Make. Each prop keeps the member it got in the latest frame,
 * which Merged looks up to tell whether it is drawn from a batch. The Uploads list shows what is
 * loaded at any moment.
 */
using System.Numerics;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Rendering;
using Raylib_cs;
using MeshData = CoopFamily.Platform.Rendering.Mesh;

namespace CoopFamily.Desktop.Tests.Rendering;

public sealed class StaticBatchesTests
{
    private static readonly BatchLook Wood = new(new Texture2D { Id = 3 }, new Color(255, 255, 255, 255), false, false);
    /// <summary>
    /// Has the same texture as Wood and differs only in its tint, so batches that were told apart
    /// by texture alone would wrongly mix the two.
    /// </summary>
    private static readonly BatchLook Paint = new(new Texture2D { Id = 3 }, new Color(200, 40, 40, 255), false, false);

    /// <summary>Counts what is on the "GPU": uploads minus unloads.</summary>
    private sealed class Uploads : IBatchUploader
    {
        public List<MergedPart> Live { get; } = [];

        /// <summary>
        /// The part itself serves as the mesh handle, so a test can cast a batch's Mesh back to
        /// MergedPart and read its vertices.
        /// </summary>
        public object Upload(MergedPart part)
        {
            Live.Add(part);
            return part;
        }

        /// <summary>
        /// Remove returns false for a part that is not in the list, so a second unload fails the
        /// test at the call that made it.
        /// </summary>
        public void Unload(object mesh) => Assert.True(Live.Remove((MergedPart)mesh), "a batch part was unloaded twice");
    }

    /// <summary>One scene prop: an owner, a place and a look, as the renderer passes them on each frame.</summary>
    private sealed class Prop(Vector3 at, BatchLook look, bool casts = true)
    {
        public Vector3 At { get; set; } = at;
        public BatchLook Look { get; } = look;
        public bool Casts { get; } = casts;
        /// <summary>
        /// A prop that is not opaque is still observed each frame, unlike one that is not shown,
        /// which is left out of the frame altogether.
        /// </summary>
        public bool Opaque { get; set; } = true;
        public bool Shown { get; set; } = true;
        public MeshData Mesh { get; set; } = TestMeshes.Cube;
        /// <summary>
        /// Renewed by each Frame call; null when the prop was hidden or Observe turned it down.
        /// </summary>
        public BatchMember? Member { get; set; }
    }

    /// <summary>
    /// The five-second build budget keeps a slow machine from putting off a build, so the frame
    /// counts hold; the last test sets it to zero on purpose. UnusedFrames is long enough that
    /// short absences do not unload a batch.
    /// </summary>
    private static StaticBatches Make(Uploads uploads, int settle = 3, int steady = 2) =>
        new(uploads) { SettleFrames = settle, SteadyFrames = steady, UnusedFrames = 100, BuildBudget = TimeSpan.FromSeconds(5) };

    /// <summary>
    /// The order matters: members are gathered between BeginFrame and Resolve, and batch membership
    /// is asked about only after Resolve. The prop object is passed as the owner, so it is
    /// recognised from frame to frame by its identity.
    /// </summary>
    private static void Frame(StaticBatches batches, bool shadows, params Prop[] props)
    {
        batches.BeginFrame(shadows);
        foreach (var prop in props)
            prop.Member = prop.Shown
                ? batches.Observe(prop, prop.Mesh, Matrix4x4.CreateTranslation(prop.At), prop.Look, false, prop.Casts, prop.Opaque, prop.At)
                : null;
        batches.Resolve();
    }

    /// <summary>
    /// Shadows stay off here. Called without props it plays frames of an empty scene, which lets
    /// unused batches grow old.
    /// </summary>
    private static void Frames(StaticBatches batches, int count, params Prop[] props)
    {
        for (var i = 0; i < count; i++) Frame(batches, false, props);
    }

    /// <summary>
    /// A prop without a member counts as not merged.
    /// </summary>
    private static bool Merged(StaticBatches batches, Prop prop) => prop.Member is { } m && batches.InLookBatch(m);

    /// <summary>
    /// The first merged frame is settle + steady + 1: with 3 and 2 it is frame 6, and with both at
    /// zero it is the very first.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(3, 2, 6)]
    [InlineData(20, 10, 31)]
    public void Still_props_of_one_look_and_cell_merge_once_they_and_their_group_have_held_still(int settle, int steady, int firstMergedFrame)
    {
        var uploads = new Uploads();
        using var batches = Make(uploads, settle, steady);
        var props = new[] { new Prop(new(1, 0, 1), Wood), new Prop(new(3, 0, 2), Wood), new Prop(new(5, 0, 5), Wood) };

        // Stops one frame short, to prove that the merge does not come early.
        Frames(batches, firstMergedFrame - 1, props);
        Assert.All(props, p => Assert.False(Merged(batches, p)));
        Assert.Empty(uploads.Live);

        Frame(batches, false, props);
        Assert.All(props, p => Assert.True(Merged(batches, p)));
        var batch = Assert.Single(batches.LookBatches);
        Assert.Equal(3, batch.Members.Length);
        Assert.Equal(3 * TestMeshes.Cube.Positions.Length, Assert.Single(uploads.Live).Positions.Length);
        // Further still frames must go on using the batch, not build it again.
        Frames(batches, 5, props);
        Assert.Equal(1, batches.Builds);
    }

    [Fact]
    public void Props_of_another_look_or_cell_go_in_other_batches_and_a_lone_prop_is_never_merged()
    {
        var uploads = new Uploads();
        using var batches = Make(uploads);
        // Two cells away, so the far props cannot share a cell with those near the origin.
        var far = StaticBatches.CellSize * 2;
        var props = new[]
        {
            new Prop(new(1, 0, 1), Wood), new Prop(new(2, 0, 1), Wood),
            new Prop(new(1, 0, 2), Paint), new Prop(new(2, 0, 2), Paint),
            new Prop(new(far + 1, 0, 1), Wood), new Prop(new(far + 2, 0, 1), Wood),
            new Prop(new(-far, 0, -far), Wood),
        };
        Frames(batches, 10, props);

        // Three pairs make three batches: Wood near the origin, Paint near the origin, and Wood
        // far away. The seventh prop has nobody in its cell to merge with.
        Assert.Equal(3, batches.LookBatches.Count);
        Assert.All(batches.LookBatches, b => Assert.Equal(2, b.Members.Length));
        Assert.All(batches.LookBatches, b => Assert.All(b.Members, m => Assert.Equal(b.Members[0].Look, m.Look)));
        Assert.False(Merged(batches, props[6]));
        Assert.Equal(3, uploads.Live.Count);
    }

    [Fact]
    public void A_chicken_walking_through_a_cell_of_fences_draws_by_itself_and_does_not_hold_the_fences_back()
    {
        var uploads = new Uploads();
        using var batches = Make(uploads);
        var fences = Enumerable.Range(0, 4).Select(i => new Prop(new(i * 2, 0, 4), Wood)).ToArray();
        var chicken = new Prop(new(0, 0, 0), Wood);
        var all = fences.Append(chicken).ToArray();
        for (var frame = 0; frame < 12; frame++)
        {
            // Moved before each frame, so the chicken is never seen in the same place twice and
            // cannot settle, though it shares the fences' look.
            chicken.At += new Vector3(0.1f, 0, 0.05f);
            Frame(batches, false, all);
        }

        Assert.All(fences, f => Assert.True(Merged(batches, f)));
        Assert.False(Merged(batches, chicken));
        Assert.Equal(4, Assert.Single(batches.LookBatches).Members.Length);
        // A single build shows that the chicken's steps neither put off the fences' batch nor
        // caused it to be rebuilt.
        Assert.Equal(1, batches.Builds);
    }

    [Fact]
    public void When_a_member_moves_the_batch_stops_at_once_the_still_ones_merge_without_it_and_it_rejoins_once_settled()
    {
        var uploads = new Uploads();
        using var batches = Make(uploads);
        var props = new[] { new Prop(new(1, 0, 1), Wood), new Prop(new(3, 0, 1), Wood), new Prop(new(5, 0, 1), Wood) };
        Frames(batches, 10, props);
        Assert.True(Merged(batches, props[0]));

        props[1].At += new Vector3(0, 0, 0.5f);
        Frame(batches, false, props);
        // The batch still holds the old place: nobody of the group may draw from it now.
        Assert.Empty(batches.LookBatches);
        Assert.All(props, p => Assert.False(Merged(batches, p)));

        // The other two never moved and are already settled, so only the 2 steady frames of their
        // changed group have to pass.
        Frames(batches, 2, props);
        Assert.Equal(2, Assert.Single(batches.LookBatches).Members.Length);
        Assert.False(Merged(batches, props[1]));
        Assert.True(Merged(batches, props[0]));

        // Having moved once, it must keep still twice as long (6 frames) before it counts as still again.
        Frames(batches, 3, props);
        Assert.False(Merged(batches, props[1]));
        // Eight frames have now passed since the move, 2 + 3 + 3, which covers the 6 to settle and
        // the 2 steady ones.
        Frames(batches, 3, props);
        var batch = Assert.Single(batches.LookBatches);
        Assert.Equal(3, batch.Members.Length);
        Assert.All(props, p => Assert.True(Merged(batches, p)));
        // The second member's vertices start after the first cube's, so taking the cube's own
        // first vertex away leaves the place it was merged at. The 1.5 in Z shows that the new
        // place was used.
        Assert.Equal(new Vector3(3, 0, 1.5f), ((MergedPart)batch.Parts[0].Mesh).Positions[TestMeshes.Cube.Positions.Length] - TestMeshes.Cube.Positions[0]);
        // One build for all three, one for the pair without the moved prop, and one for all three
        // again.
        Assert.Equal(3, batches.Builds);
        Assert.Equal(2, uploads.Live.Count); // the first batch gave way: a group keeps two (see the unloading test)
    }

    [Fact]
    public void A_member_that_fades_or_switches_off_and_comes_back_finds_its_old_batch_without_a_rebuild()
    {
        var uploads = new Uploads();
        using var batches = Make(uploads);
        var crown = new Prop(new(2, 3, 2), Wood);
        var props = new[] { new Prop(new(1, 0, 1), Wood), new Prop(new(3, 0, 1), Wood), crown };
        Frames(batches, 10, props);
        Assert.True(Merged(batches, crown));

        for (var round = 0; round < 3; round++)
        {
            crown.Opaque = false; // the camera looks through it: drawn faded, by itself
            Frame(batches, false, props);
            Assert.False(Merged(batches, crown));
            // The first time, the others wait for a batch of their own; later they find it kept.
            Assert.Equal(round > 0, Merged(batches, props[0]));
            // The pair needs only its 2 steady frames, so five are plenty.
            Frames(batches, 5, props);
            Assert.True(Merged(batches, props[0])); // the rest merged without it
            Assert.False(Merged(batches, crown));

            crown.Opaque = true;
            Frame(batches, false, props);
            // The crown never moved, so it is still settled, and the kept batch of three serves
            // again in the very frame it turns opaque.
            Assert.True(Merged(batches, crown));
            Assert.Equal(3, Assert.Single(batches.LookBatches).Members.Length);
        }
        // Hidden means not observed at all. Five frames are far below the 100 after which an
        // unused batch is unloaded.
        crown.Shown = false; // a roof hides
        Frames(batches, 5, props);
        crown.Shown = true;
        Frame(batches, false, props);
        Assert.True(Merged(batches, crown));
        // The batch of three and the batch of two are built once each and then take turns through
        // all the rounds.
        Assert.Equal(2, batches.Builds);
        Assert.Equal(2, uploads.Live.Count);
    }

    [Fact]
    public void Batches_unused_for_a_while_are_unloaded_and_each_group_keeps_only_a_few()
    {
        var uploads = new Uploads();
        using var batches = Make(uploads);
        var props = new[] { new Prop(new(1, 0, 1), Wood), new Prop(new(3, 0, 1), Wood) };
        for (var move = 0; move < 4; move++)
        {
            // While this prop settles, the other one is alone in its group and is not merged, so
            // each new place costs just one build.
            props[0].At += Vector3.UnitX * 0.1f;
            Frames(batches, 30, props); // enough even after three moves (3 × 2³ frames still, then 2 steady)
            Assert.True(Merged(batches, props[0]));
        }
        Assert.Equal(4, batches.Builds);
        // The oldest batch has been idle for about 90 frames by now, short of the 100 for
        // unloading, so it is the limit per group that removed the surplus.
        Assert.Equal(batches.BatchesPerGroup, uploads.Live.Count);
        Assert.Equal(batches.BatchesPerGroup, batches.LoadedBatches);

        // 200 empty frames go well past UnusedFrames, so the batches that the group limit had kept
        // are unloaded as well.
        Frames(batches, 200); // the scene has gone
        Assert.Empty(uploads.Live);
        Assert.Equal(0, batches.LoadedBatches);
        Assert.Equal(0, batches.LoadedVertices);
    }

    [Fact]
    public void The_shadow_pass_merges_every_caster_of_a_cell_whatever_its_look_and_only_when_shadows_are_on()
    {
        var uploads = new Uploads();
        using var batches = Make(uploads);
        var props = new[]
        {
            new Prop(new(1, 0, 1), Wood), new Prop(new(2, 0, 1), Wood),
            new Prop(new(1, 0, 2), Paint), new Prop(new(2, 0, 2), Paint),
            new Prop(new(3, 0, 3), Paint, casts: false),
        };
        Frames(batches, 10, props);
        Assert.Empty(batches.ShadowBatches);

        // The shadow setting is passed to BeginFrame on each frame; ten frames are enough for the
        // casters to settle and merge.
        for (var i = 0; i < 10; i++) Frame(batches, true, props);
        var shadow = Assert.Single(batches.ShadowBatches);
        Assert.Equal(4, shadow.Members.Length);
        Assert.DoesNotContain(props[4].Member, shadow.Members);
        Assert.True(batches.InShadowBatch(props[0].Member!));
        Assert.False(batches.InShadowBatch(props[4].Member!));
        // Look parts carry normals and shadow parts do not, so missing normals pick out the shadow
        // part, and Single also proves that there is just one.
        Assert.Null(uploads.Live.Single(p => p.Normals is null).Colors); // depth only: positions and indices
        Assert.Equal(2, batches.LookBatches.Count);
    }

    [Fact]
    public void A_second_item_of_the_same_owner_in_one_frame_and_a_mesh_too_big_for_a_part_are_left_to_draw_alone()
    {
        using var batches = Make(new Uploads());
        var owner = new object();
        // One vertex more than a part can hold. The indices reach only the first three, so it is
        // the vertex count that rules the mesh out.
        var big = new MeshData("big", new Vector3[MergedPart.MaxVertices + 1], new Vector3[MergedPart.MaxVertices + 1], null, null, [0, 1, 2]);
        batches.BeginFrame(false);
        // The first item claims the owner for this frame. The same call again gets null, and the
        // caller must draw that item by itself.
        Assert.NotNull(batches.Observe(owner, TestMeshes.Cube, Matrix4x4.Identity, Wood, false, true, true, Vector3.Zero));
        Assert.Null(batches.Observe(owner, TestMeshes.Cube, Matrix4x4.Identity, Wood, false, true, true, Vector3.Zero));
        Assert.Null(batches.Observe(new object(), big, Matrix4x4.Identity, Wood, false, true, true, Vector3.Zero));
    }

    [Fact]
    public void With_no_time_left_in_a_frame_one_group_is_built_per_frame()
    {
        var uploads = new Uploads();
        using var batches = Make(uploads);
        batches.BuildBudget = TimeSpan.Zero;
        // Four cells with a pair in each give four groups that become ready in the same frame.
        var props = Enumerable.Range(0, 4).SelectMany(cell => new[]
        {
            new Prop(new(cell * StaticBatches.CellSize + 1, 0, 1), Wood), new Prop(new(cell * StaticBatches.CellSize + 2, 0, 1), Wood),
        }).ToArray();
        // Frame 6 is the first in which a merge is due (3 + 2 + 1). One group is built in it
        // although the budget is zero, and the next three frames build the others.
        Frames(batches, 6, props);
        Assert.Equal(1, batches.Builds);
        Frames(batches, 3, props);
        Assert.Equal(4, batches.Builds);
        Assert.Equal(4, batches.LookBatches.Count);
    }
}

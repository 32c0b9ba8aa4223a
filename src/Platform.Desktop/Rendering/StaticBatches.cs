using System.Diagnostics;
using System.Numerics;
using MeshData = CoopFamily.Platform.Rendering.Mesh;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// Merges props that keep still into a few meshes, so that a farm of fences, walls and trees costs a handful of
/// draws instead of one each. Props are grouped by look and by a square cell of the ground (and, for the shadow map,
/// by cell alone). A prop counts as still once it has kept its place, mesh and look for <see cref="SettleFrames"/>
/// frames (longer for one that has moved before); a group is merged once its still members have stayed the same for <see cref="SteadyFrames"/> more, a few
/// groups a frame within <see cref="BuildBudget"/>. While a member moves, fades or is switched off, the group's
/// batch no longer matches and its members draw one by one. Batches unused for <see cref="UnusedFrames"/> frames
/// are unloaded; each group keeps at most <see cref="BatchesPerGroup"/>.
/// Each frame: <see cref="BeginFrame"/>, <see cref="Observe"/> every item, then <see cref="Resolve"/>.
/// </summary>
internal sealed class StaticBatches(IBatchUploader uploader) : IDisposable
{
    public const float CellSize = 32f;

    private const int SweepEvery = 64;

    private readonly Dictionary<object, BatchMember> members = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<BatchKey, BatchGroup> groups = [];
    private readonly List<BatchGroup> touched = [];
    private readonly List<BatchGroup> ready = [];
    private readonly List<Batch> lookBatches = [];
    private readonly List<Batch> shadowBatches = [];
    private int[] partOf = new int[64];
    private long frame;
    private bool shadows;
    private int nextId;

    /// <summary>Frames a prop that has never moved must keep still to count as still; each move doubles it, up to 16×.</summary>
    public int SettleFrames { get; set; } = 20;

    public int SteadyFrames { get; set; } = 10;

    public int UnusedFrames { get; set; } = 600;

    public int BatchesPerGroup { get; set; } = 2;

    /// <summary>Time a frame may spend merging and uploading (at least one group is built when any is ready).</summary>
    public TimeSpan BuildBudget { get; set; } = TimeSpan.FromMilliseconds(1.5);

    /// <summary>The look batches drawn this frame.</summary>
    public IReadOnlyList<Batch> LookBatches => lookBatches;

    /// <summary>The shadow batches drawn this frame (only when the frame began with shadows).</summary>
    public IReadOnlyList<Batch> ShadowBatches => shadowBatches;

    /// <summary>Batches on the GPU now, drawn this frame or kept for later.</summary>
    public int LoadedBatches { get; private set; }

    /// <summary>Vertices of every loaded batch: the memory merging costs.</summary>
    public int LoadedVertices { get; private set; }

    /// <summary>Groups merged so far (rebuilds included).</summary>
    public int Builds { get; private set; }

    /// <summary>Starts a frame; with <paramref name="withShadows"/> shadow casters are grouped too.</summary>
    public void BeginFrame(bool withShadows)
    {
        frame++;
        shadows = withShadows;
        touched.Clear();
        ready.Clear();
        lookBatches.Clear();
        shadowBatches.Clear();
    }

    /// <summary>
    /// Notes one item drawn for <paramref name="owner"/> this frame; only <paramref name="opaque"/> items join groups
    /// (a faded one keeps its record, so that it rejoins its old batch when it is opaque again). Null when the item
    /// cannot be merged (a second item of the same owner, or a mesh too large for a part).
    /// </summary>
    public BatchMember? Observe(object owner, MeshData mesh, in Matrix4x4 world, in BatchLook look, bool flip, bool castsShadow, bool opaque, Vector3 center)
    {
        if (mesh.Positions.Length > MergedPart.MaxVertices) return null;
        if (!members.TryGetValue(owner, out var member))
        {
            member = new BatchMember(nextId++);
            members.Add(owner, member);
        }
        else if (member.SeenFrame == frame) return null;
        var changed = member.Generation < 0 || !ReferenceEquals(member.Mesh, mesh) || member.World != world
            || !member.Look.Equals(look) || member.Flip != flip || member.CastsShadow != castsShadow;
        if (changed)
        {
            member.Generation++;
            member.StillFrames = 0;
            member.Mesh = mesh;
            member.World = world;
            member.Look = look;
            member.Flip = flip;
            member.CastsShadow = castsShadow;
        }
        else member.StillFrames++;
        member.SeenFrame = frame;
        if (!opaque || member.StillFrames < StillFramesNeeded(member)) return member;

        member.SettledFrame = frame;
        var cellX = (int)MathF.Floor(center.X / CellSize);
        var cellZ = (int)MathF.Floor(center.Z / CellSize);
        member.LookGroup = Join(new BatchKey(look, false, cellX, cellZ), member);
        member.ShadowGroup = shadows && castsShadow ? Join(new BatchKey(default, true, cellX, cellZ), member) : null;
        return member;
    }

    /// <summary>
    /// How long this member must keep still: a character that stops now and then waits longer each time, so that
    /// its pauses do not rebuild its neighbours' batch again and again; a door opened once soon merges again.
    /// </summary>
    private int StillFramesNeeded(BatchMember member) => SettleFrames << Math.Min(member.Generation, 4);

    /// <summary>Whether the member draws inside a look batch this frame.</summary>
    public bool InLookBatch(BatchMember member) => member.SettledFrame == frame && member.LookGroup?.Active is not null;

    /// <summary>Whether the member casts from inside a shadow batch this frame.</summary>
    public bool InShadowBatch(BatchMember member) => member.SettledFrame == frame && member.ShadowGroup?.Active is not null;

    /// <summary>Picks each group's matching batch, builds those that have settled (within the budget) and unloads old ones.</summary>
    public void Resolve()
    {
        foreach (var group in touched)
        {
            if (group.Members.Count < 2)
            {
                group.SteadyFrames = 0;
                continue;
            }
            foreach (var batch in group.Batches)
                if (group.Matches(batch))
                {
                    Pick(group, batch);
                    break;
                }
            if (group.Active is not null) continue;
            group.SteadyFrames = group.Signature == group.LastSignature ? group.SteadyFrames + 1 : 0;
            group.LastSignature = group.Signature;
            if (group.SteadyFrames >= SteadyFrames) ready.Add(group);
        }
        var start = Stopwatch.GetTimestamp();
        foreach (var group in ready)
        {
            if (group != ready[0] && Stopwatch.GetElapsedTime(start) > BuildBudget) break;
            Pick(group, Build(group));
        }
        if (frame % SweepEvery == 0) Sweep();
    }

    public void Dispose()
    {
        foreach (var group in groups.Values)
            foreach (var batch in group.Batches) Unload(batch);
        groups.Clear();
        members.Clear();
    }

    private BatchGroup Join(BatchKey key, BatchMember member)
    {
        if (!groups.TryGetValue(key, out var group))
        {
            group = new BatchGroup(key);
            groups.Add(key, group);
        }
        if (group.Frame != frame)
        {
            group.Start(frame);
            touched.Add(group);
        }
        group.Add(member);
        return group;
    }

    private void Pick(BatchGroup group, Batch batch)
    {
        group.Active = batch;
        batch.Pick(frame);
        (group.Key.Shadow ? shadowBatches : lookBatches).Add(batch);
    }

    private Batch Build(BatchGroup group)
    {
        var list = group.Members;
        if (partOf.Length < list.Count) Array.Resize(ref partOf, Math.Max(list.Count, partOf.Length * 2));
        var merged = MeshMerger.Merge(list, group.Key.Shadow, partOf);
        var parts = new BatchPart[merged.Count];
        for (var i = 0; i < merged.Count; i++)
            parts[i] = new BatchPart(uploader.Upload(merged[i]), merged[i].Positions.Length, merged[i].TriangleCount);
        var generations = new int[list.Count];
        for (var i = 0; i < list.Count; i++) generations[i] = list[i].Generation;
        var batch = new Batch(group, [.. list], generations, partOf[..list.Count], parts, group.Signature);
        if (group.Batches.Count >= Math.Max(1, BatchesPerGroup))
        {
            var oldest = group.Batches[0];
            foreach (var other in group.Batches)
                if (other.LastUsed < oldest.LastUsed) oldest = other;
            group.Batches.Remove(oldest);
            Unload(oldest);
        }
        group.Batches.Add(batch);
        group.SteadyFrames = 0;
        LoadedBatches++;
        LoadedVertices += batch.Vertices;
        Builds++;
        return batch;
    }

    private void Unload(Batch batch)
    {
        foreach (var part in batch.Parts) uploader.Unload(part.Mesh);
        LoadedBatches--;
        LoadedVertices -= batch.Vertices;
    }

    /// <summary>Unloads batches unused for a while, and forgets groups and props not seen for as long.</summary>
    private void Sweep()
    {
        var before = frame - UnusedFrames;
        foreach (var (key, group) in groups)
        {
            for (var i = group.Batches.Count - 1; i >= 0; i--)
            {
                if (group.Batches[i].LastUsed >= before) continue;
                Unload(group.Batches[i]);
                group.Batches.RemoveAt(i);
            }
            if (group.Batches.Count == 0 && group.Frame < before) groups.Remove(key);
        }
        foreach (var (owner, member) in members)
            if (member.SeenFrame < before) members.Remove(owner);
    }
}

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// The still members of one <see cref="BatchKey"/> this frame, the merged batches made of it so far (a few kept, so
/// that a member fading out and back does not rebuild one) and the one drawn this frame, if any matches.
/// </summary>
internal sealed class BatchGroup(BatchKey key)
{
    public BatchKey Key { get; } = key;

    /// <summary>This frame's still members, in the order they came.</summary>
    public List<BatchMember> Members { get; } = [];

    /// <summary>The frame <see cref="Members"/> and <see cref="Signature"/> belong to.</summary>
    public long Frame { get; set; } = -1;

    /// <summary>Sum of the members' mixed identities and generations: equal sets give equal sums, in any order.</summary>
    public ulong Signature { get; set; }

    /// <summary>Frames in a row the signature has held without a batch to match it.</summary>
    public int SteadyFrames { get; set; }

    public ulong LastSignature { get; set; }

    public List<Batch> Batches { get; } = [];

    /// <summary>The batch that draws this frame's members, or null: they draw one by one.</summary>
    public Batch? Active { get; set; }

    public void Start(long frame)
    {
        Frame = frame;
        Members.Clear();
        Signature = 0;
        Active = null;
    }

    public void Add(BatchMember member)
    {
        Members.Add(member);
        Signature += Mix(((ulong)(uint)member.Id << 32) | (uint)member.Generation);
    }

    /// <summary>Whether <paramref name="batch"/> holds exactly this frame's members, each as it is now.</summary>
    public bool Matches(Batch batch)
    {
        if (batch.Signature != Signature || batch.Members.Length != Members.Count) return false;
        for (var i = 0; i < batch.Members.Length; i++)
        {
            var member = batch.Members[i];
            var group = Key.Shadow ? member.ShadowGroup : member.LookGroup;
            if (member.SettledFrame != Frame || member.Generation != batch.Generations[i] || group != this) return false;
        }
        return true;
    }

    private static ulong Mix(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}

/// <summary>One merged copy of a group's members: its parts on the GPU, and per part what this frame needs of it.</summary>
internal sealed class Batch(BatchGroup group, BatchMember[] members, int[] generations, int[] partOf, BatchPart[] parts, ulong signature)
{
    public BatchGroup Group { get; } = group;

    public BatchMember[] Members { get; } = members;

    public int[] Generations { get; } = generations;

    /// <summary>For each member, the part that holds it.</summary>
    public int[] PartOf { get; } = partOf;

    public BatchPart[] Parts { get; } = parts;

    public ulong Signature { get; } = signature;

    public long LastUsed { get; set; }

    /// <summary>Triangles of each part whose members are in view this frame (0: the part is not drawn).</summary>
    public int[] ShownTriangles { get; } = new int[parts.Length];

    /// <summary>Distance from the eye to each part's nearest member in view this frame.</summary>
    public float[] Nearest { get; } = new float[parts.Length];

    public int Vertices
    {
        get
        {
            var total = 0;
            foreach (var part in Parts) total += part.Vertices;
            return total;
        }
    }

    /// <summary>Clears the per-frame figures and tells each member which part holds it.</summary>
    public void Pick(long frame)
    {
        LastUsed = frame;
        Array.Clear(ShownTriangles);
        Array.Fill(Nearest, float.MaxValue);
        for (var i = 0; i < Members.Length; i++)
            if (Group.Key.Shadow) Members[i].ShadowPart = PartOf[i];
            else Members[i].LookPart = PartOf[i];
    }
}

/// <summary>One uploaded merged mesh (<see cref="IBatchUploader"/>'s handle) and its size.</summary>
internal readonly record struct BatchPart(object Mesh, int Vertices, int Triangles);

using System.Numerics;
using MeshData = CoopFamily.Platform.Rendering.Mesh;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// What the renderer remembers of one prop (one mesh renderer) from frame to frame: where it stood and how it looked
/// last, how long it has kept still, and the groups it belongs to this frame.
/// </summary>
internal sealed class BatchMember(int id)
{
    public int Id { get; } = id;

    public MeshData Mesh { get; set; } = null!;

    public Matrix4x4 World { get; set; }

    public BatchLook Look { get; set; }

    /// <summary>Turned over at upload (see <see cref="GpuMesh.Flipped"/>).</summary>
    public bool Flip { get; set; }

    public bool CastsShadow { get; set; }

    /// <summary>Counts up each time the prop moves or changes its mesh or look: a batch holds the generation it merged.</summary>
    public int Generation { get; set; } = -1;

    /// <summary>Frames seen unchanged since it last changed.</summary>
    public int StillFrames { get; set; }

    public long SeenFrame { get; set; } = -1;

    /// <summary>The frame it last counted as a still, opaque member of its groups.</summary>
    public long SettledFrame { get; set; } = -1;

    /// <summary>Its look group and cell's shadow group this frame (valid when <see cref="SettledFrame"/> is now).</summary>
    public BatchGroup? LookGroup { get; set; }

    public BatchGroup? ShadowGroup { get; set; }

    /// <summary>Which part of its group's drawn batch holds it (set when that batch is picked for the frame).</summary>
    public int LookPart { get; set; }

    public int ShadowPart { get; set; }
}

using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>The renderer's merged meshes on the GPU: each part becomes a <see cref="GpuMesh"/> drawn with the identity matrix.</summary>
internal sealed class BatchUploads : IBatchUploader
{
    public object Upload(MergedPart part) => new GpuMesh(NativeMeshes.Upload(part), -1, twoSided: false);

    public void Unload(object mesh) => Raylib.UnloadMesh(((GpuMesh)mesh).Native);
}

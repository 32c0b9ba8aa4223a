namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>Puts merged meshes on the GPU and takes them off again (a plain list in tests).</summary>
internal interface IBatchUploader
{
    /// <summary>Uploads <paramref name="part"/> and returns the handle the renderer draws it by.</summary>
    object Upload(MergedPart part);

    void Unload(object mesh);
}

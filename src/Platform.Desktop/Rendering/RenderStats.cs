namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>What the last frame cost the renderer; <paramref name="Merged"/> of the meshes drawn were merged batches of still props.</summary>
public readonly record struct RenderStats(int Submitted, int Drawn, int Culled, int OverBudget, int Triangles, int DrawCalls, bool ShadowPass, int Merged = 0);

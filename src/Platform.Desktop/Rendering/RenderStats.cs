namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>What the last frame cost the renderer.</summary>
public readonly record struct RenderStats(int Submitted, int Drawn, int Culled, int OverBudget, int Triangles, int DrawCalls, bool ShadowPass);

using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Presentation;

/// <summary>
/// Hides a roof while the played character is inside the building, so the camera sees the rooms instead of the
/// underside of the roof; outside, the roof is drawn again.
/// </summary>
public sealed class RoofHider : Component, IFrameStep
{
    /// <summary>The inside of the building, in world space.</summary>
    public BoundingBox Inside;

    public void FrameStep()
    {
        var player = World.FindWithTag(SceneTags.Player);
        var inside = player is not null && Contains(player.Transform.Position);
        var components = Object.Components; // indexed: no enumerator on the frame loop
        for (var i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer mesh && mesh.Enabled == inside) mesh.Enabled = !inside;
    }

    private bool Contains(System.Numerics.Vector3 p) =>
        p.X >= Inside.Min.X && p.X <= Inside.Max.X && p.Z >= Inside.Min.Z && p.Z <= Inside.Max.Z && p.Y <= Inside.Max.Y;
}

using System.Numerics;
using CoopFamily.Platform.Desktop.Rendering;

namespace CoopFamily.Desktop.Tests.Rendering;

public sealed class FrustumTests
{
    private static readonly ViewCamera Camera = ViewCamera.Looking(Vector3.Zero, new Vector3(0, 0, 10), 60f) with { Near = 0.1f, Far = 100f };

    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)]      // straight ahead
    [InlineData(0, 0, -10, 0.5f, false)]    // behind the eye
    [InlineData(0, 0, 150, 0.5f, false)]    // past the far plane
    [InlineData(0, 0, 99.8f, 0.5f, true)]   // straddles the far plane
    [InlineData(40, 0, 10, 0.5f, false)]    // far off to one side
    [InlineData(8, 0, 10, 3f, true)]        // off to the side but reaching into view
    [InlineData(0, 30, 10, 1f, false)]      // high above
    [InlineData(0, 0, 0, 0.5f, true)]       // around the eye
    public void A_box_is_seen_unless_wholly_outside(float x, float y, float z, float half, bool seen)
    {
        var frustum = new Frustum(Camera.ViewProjection(16f / 9f));
        Assert.Equal(seen, frustum.Intersects(new Vector3(x, y, z), new Vector3(half)));
    }

    [Fact]
    public void A_rotated_and_scaled_box_gets_bounds_that_hold_all_its_corners()
    {
        var world = Matrix4x4.CreateScale(2, 1, 3) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5, 1, -2);
        var (center, extents) = Frustum.WorldBox(new Vector3(-0.5f), new Vector3(0.5f), world);
        foreach (var cx in new[] { -0.5f, 0.5f })
            foreach (var cy in new[] { -0.5f, 0.5f })
                foreach (var cz in new[] { -0.5f, 0.5f })
                {
                    var corner = Vector3.Transform(new Vector3(cx, cy, cz), world);
                    var d = Vector3.Abs(corner - center) - extents;
                    Assert.True(d.X <= 1e-4f && d.Y <= 1e-4f && d.Z <= 1e-4f, $"corner {corner} outside {center}±{extents}");
                }
        Assert.Equal(new Vector3(5, 1, -2), center);
    }

    [Theory]
    [InlineData(0, 2, 10, true)]     // in view: its shadow too
    [InlineData(0, 8, -4, true)]     // behind the eye and high: the sun throws its shadow forward into view
    [InlineData(0, 1, -6, false)]    // behind the eye and low: its shadow stays behind
    [InlineData(-30, 1, 20, false)]  // off to the side, the shadow falls farther away
    [InlineData(30, 12, 20, true)]   // off to the side and high: the long shadow falls back across the view
    public void A_caster_counts_when_its_shadow_can_fall_in_view(float x, float y, float z, bool counts)
    {
        // Looking ahead and down at the ground; the sun shines forward and towards -x at 45 degrees.
        var camera = ViewCamera.Looking(new Vector3(0, 3, 0), new Vector3(0, 0, 10), 60f) with { Near = 0.1f, Far = 100f };
        var frustum = new Frustum(camera.ViewProjection(16f / 9f));
        var travel = Vector3.Normalize(new Vector3(-0.7f, -1f, 0.7f));
        Assert.Equal(counts, frustum.ShadowMeets(new Vector3(x, y, z), new Vector3(0.5f), travel, 0f));
    }
}

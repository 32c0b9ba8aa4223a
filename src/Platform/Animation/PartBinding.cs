/*
 * Gathers one part's weighted track samples: ClipAnimation clears the sums, adds each weighted
 * clip's share, then Apply writes the resting pose plus those sums.
 */
using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Animation;

/// <summary>A part of the model that clips move, with its resting pose and this sample's blend sums.</summary>
internal sealed class PartBinding(string name)
{
    public string Name { get; } = name;
    public Transform? Part;
    /// <summary>
    /// Once true, finding the part again only replaces Part, so the first captured resting pose is
    /// kept.
    /// </summary>
    public bool Resolved;
    public Vector3 RestPosition;
    public Quaternion RestRotation = Quaternion.Identity;
    public Vector3 RestScale = Vector3.One;

    public Vector3 Offset;
    public Vector4 Turn;
    public float TurnWeight;
    /// <summary>
    /// Sums (factor − 1) × weight: factor 1.5 at weight 0.5 adds 0.25, giving scale 1.25.
    /// </summary>
    public Vector3 Growth;

    public void Capture(Transform part)
    {
        Part = part;
        RestPosition = part.LocalPosition;
        RestRotation = part.LocalRotation;
        RestScale = part.LocalScale;
    }

    public void ClearSums()
    {
        Offset = Vector3.Zero;
        Turn = Vector4.Zero;
        TurnWeight = 0f;
        Growth = Vector3.Zero;
    }

    public void Apply()
    {
        if (Part is null) return;
        // Unclaimed rotation weight goes to identity through W, pulling the turn towards rest.
        var rest = 1f - MathF.Min(TurnWeight, 1f);
        var blended = new Quaternion(Turn.X, Turn.Y, Turn.Z, Turn.W + rest);
        // Opposing turns can cancel out, and normalizing a zero quaternion would give NaN.
        blended = blended.LengthSquared() > 1e-12f ? Quaternion.Normalize(blended) : Quaternion.Identity;
        Part.LocalPosition = RestPosition + Offset;
        Part.LocalRotation = RestRotation * blended;
        Part.LocalScale = RestScale * (Vector3.One + Growth);
    }
}

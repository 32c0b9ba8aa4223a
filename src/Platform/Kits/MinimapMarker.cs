using System.Numerics;

namespace CoopFamily.Platform.Kits;

/// <summary>
/// One marker of the minimap. <paramref name="Position"/> is in map space: (0, 0) is the centre (the player),
/// the rim is at length 1, x right and y down as drawn. <paramref name="OnRim"/>: the thing is farther than the
/// map's range and the marker sits on the rim in its direction. <paramref name="Heading"/>: degrees clockwise
/// from map-up that the thing faces.
/// </summary>
public readonly record struct MinimapMarker(MinimapMarkerKind Kind, Vector2 Position, bool OnRim, float Heading);

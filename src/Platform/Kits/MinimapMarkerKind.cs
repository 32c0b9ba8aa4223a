namespace CoopFamily.Platform.Kits;

/// <summary>What a minimap marker shows.</summary>
public enum MinimapMarkerKind
{
    Player,
    Family,
    Enemy,
    Objective,
}

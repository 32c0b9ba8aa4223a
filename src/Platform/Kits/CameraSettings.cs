using CoopFamily.Platform.Storage;

namespace CoopFamily.Platform.Kits;

/// <summary>
/// The player's taste in the follow camera: how fast it turns, which way the turns go, and how far back it sits.
/// Register one in the world's services and every <see cref="FollowCamera"/> honours it; none means the camera as built.
/// Values outside the ranges are clamped.
/// </summary>
public sealed class CameraSettings : NotifyingSettings
{
    public const int MinTurnSpeed = 50;
    public const int MaxTurnSpeed = 200;
    public const int MinZoom = 70;
    public const int MaxZoom = 130;

    private int turnSpeed = 100;
    private int zoom = 100;
    private bool invertHorizontal;
    private bool invertVertical;

    /// <summary>Turn speed of the keys, the stick and mouse drags, in percent of the built speed (50–200).</summary>
    public int TurnSpeedPercent
    {
        get => turnSpeed;
        set => Set(ref turnSpeed, Math.Clamp(value, MinTurnSpeed, MaxTurnSpeed));
    }

    /// <summary>The camera's distance from the hen, in percent of the level's own (70–130).</summary>
    public int ZoomPercent
    {
        get => zoom;
        set => Set(ref zoom, Math.Clamp(value, MinZoom, MaxZoom));
    }

    /// <summary>Turning left and right the other way round.</summary>
    public bool InvertHorizontal
    {
        get => invertHorizontal;
        set => Set(ref invertHorizontal, value);
    }

    /// <summary>Tilting up and down the other way round.</summary>
    public bool InvertVertical
    {
        get => invertVertical;
        set => Set(ref invertVertical, value);
    }

    public float TurnScale => turnSpeed / 100f;

    public float ZoomScale => zoom / 100f;

    /// <summary>True while every value is the built one.</summary>
    public bool IsDefault => turnSpeed == 100 && zoom == 100 && !invertHorizontal && !invertVertical;

    /// <summary>Back to the camera as built.</summary>
    public void Reset()
    {
        turnSpeed = zoom = 100;
        invertHorizontal = invertVertical = false;
        Touch();
    }
}

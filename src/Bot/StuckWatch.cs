using System.Numerics;

namespace CoopFamily.Bot;

/// <summary>
/// Notices when the walker pushes on but gets nowhere: every <see cref="Interval"/> seconds of pushing it compares
/// positions, and less than <see cref="MinProgress"/> moved counts as stuck once more. Real progress forgives.
/// </summary>
public sealed class StuckWatch
{
    private Vector3 lastPosition;
    private float pushedFor;
    private bool started;

    public float Interval { get; set; } = 0.8f;
    public float MinProgress { get; set; } = 0.35f;

    /// <summary>Stuck checks failed in a row.</summary>
    public int Strikes { get; private set; }

    /// <summary>Feeds one frame; true when this frame's check found the walker stuck.</summary>
    public bool Update(Vector3 position, bool pushing, float dt)
    {
        if (!started || !pushing)
        {
            started = true;
            lastPosition = position;
            pushedFor = 0f;
            return false;
        }
        pushedFor += dt;
        if (pushedFor < Interval) return false;
        var moved = new Vector2(position.X - lastPosition.X, position.Z - lastPosition.Z).Length();
        lastPosition = position;
        pushedFor = 0f;
        if (moved >= MinProgress)
        {
            Strikes = 0;
            return false;
        }
        Strikes++;
        return true;
    }

    public void Reset()
    {
        started = false;
        Strikes = 0;
    }
}

namespace CoopFamily.Bot;

/// <summary>
/// The ways a newcomer's hands and eyes differ from the expert's, drawn from a seeded random source so that a run can
/// be repeated: a moment's reaction to anything new, a heading that wanders off the line by up to
/// <see cref="HeadingErrorDegrees"/>, a stick let go now and then, and pecks no faster than <see cref="PecksPerSecond"/>.
/// </summary>
public sealed class NoviceHabits
{
    /// <summary>Seconds between something new showing and the novice acting on it.</summary>
    public const double ReactionSeconds = 0.3;

    /// <summary>The largest heading error, degrees either way.</summary>
    public const float HeadingErrorDegrees = 15f;

    /// <summary>The fastest pecking a thumb keeps up.</summary>
    public const double PecksPerSecond = 3;

    /// <summary>How fast the novice swings the camera, degrees per second (a person's thumb on the right stick).</summary>
    public const float CameraTurnRate = 100f;

    /// <summary>Seconds a dialog stays up before the novice has read it and presses Enter.</summary>
    public const double ReadingSeconds = 1.2;

    private readonly Random random;
    private double errorUntil = double.NegativeInfinity;
    private float error;
    private double nextLapse;
    private double lapseUntil = double.NegativeInfinity;
    private double nextPeck = double.NegativeInfinity;

    public NoviceHabits(int seed)
    {
        Seed = seed;
        random = new Random(seed);
        nextLapse = NextLapseGap();
    }

    public int Seed { get; }

    /// <summary>The heading error at <paramref name="now"/>, degrees: a new one every second or so.</summary>
    public float HeadingError(double now)
    {
        if (now >= errorUntil)
        {
            error = (float)(random.NextDouble() * 2 - 1) * HeadingErrorDegrees;
            errorUntil = now + 0.7 + random.NextDouble();
        }
        return error;
    }

    /// <summary>True while the thumb has slipped off the stick (a short moment every few seconds).</summary>
    public bool StickLapse(double now)
    {
        if (now >= nextLapse)
        {
            lapseUntil = now + 0.1 + random.NextDouble() * 0.25;
            nextLapse = lapseUntil + NextLapseGap();
        }
        return now < lapseUntil;
    }

    /// <summary>True when a peck may be pressed now; it then counts as pressed.</summary>
    public bool TryPeck(double now)
    {
        if (now < nextPeck) return false;
        nextPeck = now + 1 / PecksPerSecond + random.NextDouble() * 0.15;
        return true;
    }

    /// <summary>A number from 0 up to 1 off the same seeded source (where to look next, say).</summary>
    public double Roll() => random.NextDouble();

    private double NextLapseGap() => 2 + random.NextDouble() * 4;
}

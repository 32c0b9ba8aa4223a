namespace CoopFamily.Content.Art.Models;

/// <summary>The names of the animated parts, shared by every model of a body plan so that clips can find them.</summary>
public static class PartNames
{
    public const string Body = "Body";
    public const string Head = "Head";
    public const string Beak = "Beak";
    public const string Comb = "Comb";
    public const string Wattle = "Wattle";
    public const string Eyes = "Eyes";
    public const string WingLeft = "WingLeft";
    public const string WingRight = "WingRight";
    public const string Tail = "Tail";
    public const string LegLeft = "LegLeft";
    public const string LegRight = "LegRight";

    /// <summary>The rooster's big comb: shown on the rooster's look, hidden on the hen's.</summary>
    public const string RoosterComb = "RoosterComb";

    /// <summary>The rooster's long tail plumes: shown on the rooster's look, hidden on the hen's.</summary>
    public const string TailPlumes = "TailPlumes";

    public const string ClawLeft = "ClawLeft";
    public const string ClawRight = "ClawRight";
    public const string Sting = "Sting";
    public const string Jaw = "Jaw";
    public const string Ears = "Ears";

    /// <summary>The accessories that make a chicken the rooster, in the order the looks pair them.</summary>
    public static readonly IReadOnlyList<string> RoosterAccessories = [RoosterComb, TailPlumes];

    /// <summary>The four legs of a quadruped: front left, front right, back left, back right.</summary>
    public static readonly IReadOnlyList<string> QuadrupedLegs = ["LegFrontLeft", "LegFrontRight", "LegBackLeft", "LegBackRight"];

    /// <summary>A scorpion's legs on one side, front to back ("LegLeft1".."LegLeft4", "LegRight1".."LegRight4").</summary>
    public static string ScorpionLeg(bool left, int index) => (left ? "LegLeft" : "LegRight") + index;

    /// <summary>Segment <paramref name="index"/> (from 1) of a tail or a snake's body.</summary>
    public static string Segment(int index) => "Segment" + index;
}

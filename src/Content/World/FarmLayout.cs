using System.Numerics;

namespace CoopFamily.Content.World;

/// <summary>
/// Where things are on the farm, named once for the buildings, the levels and the level bot. The coop yard is the
/// origin; +Z runs north to the meadow gate, +X east to the barn, −X west to the farmhouse and the race track, −Z
/// south to the gardens, the pond, the mud pit and the back field. Heights are 0 (the ground).
/// </summary>
public static class FarmLayout
{
    /// <summary>Half the size of the fenced farm on X; the farm runs from −Extent to +Extent.</summary>
    public const float ExtentX = 62f;

    /// <summary>The farm runs from <see cref="SouthEdge"/> to <see cref="NorthEdge"/> on Z.</summary>
    public const float SouthEdge = -58f;

    public const float NorthEdge = 78f;

    // The family's home.
    public static readonly Vector3 Coop = new(0f, 0f, 13f);
    public static readonly Vector3 CoopSize = new(7f, 3.2f, 5f);
    public static readonly Vector3 Nest = new(0f, 0f, 9.2f);
    public static readonly Vector3 Feeder0 = new(5.5f, 0f, 5f);
    public static readonly Vector3 Trough = new(-5.5f, 0f, 5f);
    public static readonly Vector3 Well = new(-9f, 0f, -6f);
    public static readonly Vector3 PartyLawn = new(15f, 0f, -2f);
    public static readonly Vector3 HenSpawn = new(0f, 0f, 0f);

    // The barn, east of the yard, with the second feeder and the corn.
    public static readonly Vector3 Barn = new(31f, 0f, 22f);
    public static readonly Vector3 BarnSize = new(12f, 7f, 14f);
    public static readonly Vector3 Feeder1 = new(21f, 0f, 13f);
    public static readonly Vector3 CornPile = new(24.5f, 0f, 17f);

    // The farmhouse, west of the yard (the art kit's house at the farm's scale, its front door facing the yard):
    // the front door in its east wall, the hall running west from it, the living room north and the kitchen south.
    public const float HouseScale = 1.8f;
    public static readonly Vector3 House = new(-32f, 0f, 20f);
    public static readonly Vector3 HouseSize = new(10f * HouseScale, 3.2f * HouseScale, 12f * HouseScale);
    public static readonly Vector3 FrontDoor = new(-23f, 0f, 20f);
    public const float DoorWidth = 1.4f * HouseScale;
    public const float DoorHeight = 2.2f * HouseScale;
    public static readonly Vector3 Hall = new(-26.5f, 0f, 20f);
    public static readonly Vector3 LivingRoom = new(-33f, 0f, 26.75f);
    public static readonly Vector3 Kitchen = new(-33f, 0f, 13.25f);

    // Gardens and water.
    public static readonly Vector3 Garden = new(-19f, 0f, -13f);
    public static readonly Vector3 GardenSize = new(13f, 0f, 10f);
    public static readonly Vector3 HerbBed = new(-24f, 0f, -15f);
    public static readonly Vector3 Pond = new(19f, 0f, -19f);
    public const float PondRadius = 5.5f;

    // The mud pit in the south-east corner.
    public static readonly Vector3 MudPit = new(38f, 0f, -34f);
    public static readonly Vector3 MudPitSize = new(10f, 0f, 10f);

    // The meadow beyond the north gate.
    public const float MeadowFenceZ = 42f;
    public const float GateHalfWidth = 3f;
    public static readonly Vector3 Gate = new(0f, 0f, MeadowFenceZ);
    public static readonly Vector3 Meadow = new(4f, 0f, 58f);

    // The straight race track laid along Z, west of the house.
    public const float TrackX = -52f;
    public const float TrackStartZ = -40f;
    public const float TrackFinishZ = 30f;

    // The back field (hay, scarecrow, pumpkins), south of the yard.
    public static readonly Vector3 BackField = new(-2f, 0f, -42f);
}

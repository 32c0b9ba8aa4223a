using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Art.Props;

/// <summary>
/// The world's props. Each stands on y = 0, fronts +Z, and is put into a scene with <see cref="Model.AddTo"/> (or
/// made a template). Props with several parts keep them as named children in the order given here; solid props
/// carry box colliders. A prop that moves by itself (markers, rings, balloons) loops its clip "Loop".
/// <code>
/// var feeder = Props.Feeder.AddTo(yard);                   // children: 0 base, 1 tray, 2 food pile
/// var house = Props.House.AddTo(yard);                     // "FrontDoor" is a child: switch it off to open the house
/// </code>
/// </summary>
public static class Props
{
    // The yard.
    /// <summary>The coop with its nest ("Nest") and three eggs ("Eggs") in front; children: House, Nest, Eggs.</summary>
    public static Model Coop { get; } = new("Coop", FarmProps.Coop);

    /// <summary>A chicken feeder; children in order: 0 "Base", 1 "Tray", 2 "Food" (the food pile).</summary>
    public static Model Feeder { get; } = new("Feeder", FarmProps.Feeder);

    /// <summary>A wooden water trough with its water ("Water").</summary>
    public static Model WaterTrough { get; } = new("WaterTrough", FarmProps.WaterTrough);

    public static Model Well { get; } = new("Well", FarmProps.Well);

    /// <summary>The red barn, 7 × 9, with a dark open doorway and hay bales inside it.</summary>
    public static Model Barn { get; } = new("Barn", FarmProps.Barn);

    /// <summary>One fence section, 2 long along X.</summary>
    public static Model Fence { get; } = new("Fence", FarmProps.Fence);

    /// <summary>A gate, 2 wide: "Posts" and "Door" (hinged at +X); it opens with <see cref="AddDoorStates"/>.</summary>
    public static Model Gate { get; } = new("Gate", FarmProps.Gate, _ => PropClips.Door("Door"));

    /// <summary>Three trees of different size and green.</summary>
    public static IReadOnlyList<Model> Trees { get; } = [new("Tree0", () => FarmProps.Tree(0)), new("Tree1", () => FarmProps.Tree(1)), new("Tree2", () => FarmProps.Tree(2))];

    /// <summary>Two bushes, big enough for a chick to hide behind.</summary>
    public static IReadOnlyList<Model> Bushes { get; } = [new("Bush0", () => FarmProps.Bush(0)), new("Bush1", () => FarmProps.Bush(1))];

    public static Model Flowers { get; } = new("Flowers", FarmProps.Flowers);

    /// <summary>Two boulders.</summary>
    public static IReadOnlyList<Model> Rocks { get; } = [new("Rock0", () => FarmProps.Rock(0)), new("Rock1", () => FarmProps.Rock(1))];

    public static Model HayBale { get; } = new("HayBale", FarmProps.HayBale);

    public static Model Scarecrow { get; } = new("Scarecrow", FarmProps.Scarecrow);

    public static Model Pumpkin { get; } = new("Pumpkin", FarmProps.Pumpkin);

    /// <summary>A 20 × 20 grass tile (texture repeats every 4 units).</summary>
    public static Model GrassTile { get; } = new("Grass", () => PlayProps.Ground("Grass", 20, Surfaces.Grass));

    /// <summary>A 4 × 4 path tile.</summary>
    public static Model PathTile { get; } = new("Path", () => PlayProps.Ground("Path", 4, Surfaces.Path));

    // The house.
    /// <summary>
    /// The farmhouse, 12 × 10 with walls 3.2 high. Children: "Walls", "InnerWalls", "Floor", "KitchenFloor", "Windows",
    /// "Roof" (switch it off to look inside), "FrontDoor" (1.4 × 2.2, hinged; it carries its own collider), and the empty
    /// places "Hall", "LivingRoom", "Kitchen", "DoorStep".
    /// </summary>
    public static Model House { get; } = new("House", HouseProps.House, _ => PropClips.Door("FrontDoor"));

    public static Model Table { get; } = new("Table", HouseProps.Table);
    public static Model Counter { get; } = new("Counter", HouseProps.Counter);
    public static Model Stove { get; } = new("Stove", HouseProps.Stove);
    public static Model Fridge { get; } = new("Fridge", HouseProps.Fridge);

    /// <summary>A bowl; children: "Dish", "Food".</summary>
    public static Model Bowl { get; } = new("Bowl", HouseProps.Bowl);

    public static Model Bread { get; } = new("Bread", HouseProps.Bread);
    public static Model Corn { get; } = new("Corn", HouseProps.Corn);
    public static Model GrainSack { get; } = new("GrainSack", HouseProps.GrainSack);
    public static Model Bucket { get; } = new("Bucket", HouseProps.Bucket);
    public static Model Sofa { get; } = new("Sofa", HouseProps.Sofa);
    public static Model Rug { get; } = new("Rug", HouseProps.Rug);

    // Play.
    public static Model Worm { get; } = new("Worm", PlayProps.Worm);
    public static Model Herb { get; } = new("Herb", PlayProps.Herb);

    /// <summary>The ball, 0.5 across; its "Ball" child carries the mesh (centre 0.25 up).</summary>
    public static Model Ball { get; } = new("Ball", PlayProps.Ball);

    /// <summary>A glowing ring 1.5 across, upright, to pass through along Z.</summary>
    public static Model Ring { get; } = new("Ring", PlayProps.Ring, PropClips.Ring);

    /// <summary>A glowing checkpoint marker: "Circle", "Beam", "Arrow" (which bobs and spins).</summary>
    public static Model Marker { get; } = new("Marker", PlayProps.Marker, PropClips.Marker);

    /// <summary>A finish line 4 wide: "Strip", "Posts", "Banner".</summary>
    public static Model FinishLine { get; } = new("FinishLine", PlayProps.FinishLine);

    public static Model Bunting { get; } = new("Bunting", PlayProps.Bunting);
    public static Model PartyTable { get; } = new("PartyTable", PlayProps.PartyTable);

    /// <summary>The cake: "Cake", "Flames".</summary>
    public static Model Cake { get; } = new("Cake", PlayProps.Cake);

    public static Model Balloons { get; } = new("Balloons", PlayProps.Balloons, PropClips.Sway);

    /// <summary>The mud pit, 5 across: "Mud" and its glossy "Sheen".</summary>
    public static Model MudPit { get; } = new("MudPit", PlayProps.MudPit);

    /// <summary>
    /// Gives a door prop (<see cref="House"/>, <see cref="Gate"/>) built with <see cref="Model.AddTo"/> the animation
    /// state machine the game drives it with: setting "Open" swings the door open, "Close" swings it shut; it starts shut.
    /// </summary>
    public static AnimationStateMachine AddDoorStates(SceneObject doorProp)
    {
        ArgumentNullException.ThrowIfNull(doorProp);
        var machine = doorProp.AddComponent<AnimationStateMachine>();
        machine.Target = doorProp.GetComponent<ClipAnimation>() ?? throw new ArgumentException($"'{doorProp.Name}' has no door.", nameof(doorProp));
        machine.AddState("Shut", PropClips.DoorShut).AddState("Opened", PropClips.DoorOpen).AddState("Closed", PropClips.DoorClose)
            .AddTransition(null, "Opened", "Open").AddTransition(null, "Closed", "Close");
        machine.DefaultState = "Shut";
        return machine;
    }

    /// <summary>Every prop, for the gallery and for tests.</summary>
    public static IReadOnlyList<Model> All { get; } =
    [
        Coop, Feeder, WaterTrough, Well, Barn, Fence, Gate, .. Trees, .. Bushes, Flowers, .. Rocks, HayBale, Scarecrow, Pumpkin,
        GrassTile, PathTile, House, Table, Counter, Stove, Fridge, Bowl, Bread, Corn, GrainSack, Bucket, Sofa, Rug,
        Worm, Herb, Ball, Ring, Marker, FinishLine, Bunting, PartyTable, Cake, Balloons, MudPit,
    ];
}

/*
 * Assembles the whole farm under one new "Farm" object in a single pass through Build and hands
 * back the pieces other code needs as a Farm. Build runs one private builder per area or object;
 * these take their spots mostly from FarmLayout, gather coloured shapes in a MeshBuilder where a
 * plain box won't do, and place them through Blocks, whose methods decide whether a thing is
 * drawn, collides or both. Positions are world coordinates even for children, so a parent that has
 * a place of its own is moved there before its children are added. Array order and child order
 * follow what Farm documents.
 */
using System.Numerics;
using CoopFamily.Content.Art;
using CoopFamily.Content.Art.Meshes;
using CoopFamily.Content.Art.Props;
using CoopFamily.Game.Presentation;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Scenes;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.World;

/// <summary>
/// Builds the farm every level shares: ground, fences, the coop, the barn, the farmhouse with its rooms, the
/// gardens, the pond, the mud pit, the meadow, the race track and the back field. Every solid thing has a collider
/// that matches what is drawn; nothing else blocks.
/// </summary>
public static class FarmBuilder
{
    /// <summary>
    /// Wall thickness of the coop and the barn. Their walls are centred on the building's outline,
    /// so half of this (0.15) lies outside the nominal size and neighbouring walls overlap at the
    /// corners.
    /// </summary>
    private const float Wall = 0.3f;

    /// <summary>
    /// A null scene throws before anything is created. Each call makes a new root with a complete
    /// farm below it, so a second call on the same scene adds a second farm.
    /// </summary>
    public static Farm Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject("Farm");
        Ground(root);
        Fences(root);
        Coop(root);
        Barn(root);
        // Both parts are found inside the house by name and leave through the Farm: the roof as
        // HouseRoof, the door as EnvObjs[1].
        var (roof, door) = House(root);
        Garden(root);
        PondAndMud(root);
        RaceTrack(root);
        var backField = BackFieldDressing(root);
        Trees(root);

        var feeders = new[] { Feeder(root, "ChickenFeeder0", FarmLayout.Feeder0), Feeder(root, "ChickenFeeder1", FarmLayout.Feeder1) };
        var trough = Trough(root);
        var nest = Nest(root);
        // The number in each name is the index Farm.MatePlaces documents, so reordering the
        // entries sends the mate elsewhere. The yaw turns local +Z from north towards east: the
        // -30 at the feeder points it north-west, roughly at the feeder, which lies 1.5 west and 2
        // north of that spot.
        var places = new[]
        {
            Place(root, "MatePlace0 living room", LivingRoom + new Vector3(-3f, 0f, 0f), 90f),
            Place(root, "MatePlace1 meadow", Meadow, 180f),
            Place(root, "MatePlace2 feeder", FarmLayout.Feeder1 + new Vector3(1.5f, 0f, -2f), -30f),
            Place(root, "MatePlace3 party lawn", PartyLawn + new Vector3(2f, 0f, 2f), -120f),
        };
        return new Farm
        {
            Root = root,
            Feeders = feeders,
            EnvObjs = [backField, door],
            MatePlaces = places,
            Nest = nest,
            Trough = trough,
            HouseRoof = roof,
        };
    }

    /// <summary>
    /// An empty marker with no mesh or collider: its position and heading are its whole content.
    /// Yaw is in degrees and is converted because CreateFromAxisAngle takes radians. The root is
    /// left unturned, so the local rotation is also the world heading.
    /// </summary>
    private static SceneObject Place(SceneObject root, string name, Vector3 at, float yaw)
    {
        var place = root.CreateChild(name);
        place.Transform.Position = at;
        place.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        return place;
    }

    private static void Ground(SceneObject root)
    {
        // The ground reaches 20 units past the fences on each side, so its rim lies well outside
        // them: 62 * 2 + 40 = 164 wide and 78 + 58 + 40 = 176 deep. The farm is longer to the
        // north, which puts the centre at z = 10 and not at the origin.
        var width = ExtentX * 2f + 40f;
        var depth = NorthEdge - SouthEdge + 40f;
        var centerZ = (NorthEdge + SouthEdge) / 2f;
        Blocks.Decoration(root, "Ground", new Vector3(0f, 0f, centerZ), GroundMesh(width, depth), castShadows: false);
        // The foot is at -1 and the box is 1 high, so its top is exactly at height 0, level with
        // the drawn ground. Changing one of the two numbers alone would make things sink in or
        // float.
        Blocks.Blocker(root, "Ground collider", new Vector3(0f, -1f, centerZ), new Vector3(width, 1f, depth));
        // Paths: yard to barn, yard to house, yard to gate.
        Blocks.Visual(root, "Path to barn", new Vector3(12f, 0.01f, 9f), new Vector3(22f, 0.02f, 2.6f), Palette.Dirt, -18f);
        // The path tops end up at 0.01 + 0.02 = 0.03, high enough above the grass not to flicker
        // against it. Paths have no collider, so whoever walks on them still stands on the ground
        // collider at 0.
        Blocks.Visual(root, "Path to house", new Vector3(-12f, 0.01f, 12f), new Vector3(22f, 0.02f, 2.6f), Palette.Dirt, 20f);
        // Centred on z = 28 and 28 long, this one ends at z = 42, the line of the meadow fence,
        // where the gate is.
        Blocks.Visual(root, "Path to gate", new Vector3(0f, 0.01f, 28f), new Vector3(2.6f, 0.02f, 28f), Palette.Dirt);
    }

    /// <summary>
    /// A gently coloured grid of top faces only: patches of light and dark grass blend across the vertices, so the
    /// ground reads as a meadow for a couple of thousand triangles.
    /// </summary>
    private static Platform.Rendering.Mesh GroundMesh(float width, float depth)
    {
        // 28 cells a side give 29 * 29 = 841 vertices and 1568 triangles. The indices are ushort,
        // so the grid can't grow past 255 cells a side (256 * 256 vertices) without the index
        // casts wrapping round.
        const int cells = 28;
        var count = (cells + 1) * (cells + 1);
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var colors = new uint[count];
        for (var i = 0; i <= cells; i++)
            for (var j = 0; j <= cells; j++)
            {
                // Vertices are stored column by column: i steps along X and j along Z, so v + 1 is
                // the next vertex north and v + 29 the next one east. The index loop below relies
                // on this layout.
                var v = i * (cells + 1) + j;
                positions[v] = new Vector3(-width / 2f + i * width / cells, 0f, -depth / 2f + j * depth / cells);
                normals[v] = Vector3.UnitY;
                var n = Noise.Fractal(i * 0.45f, j * 0.45f, 16, 7u);
                // The noise is stretched and clamped into a share of dark grass. Values up to
                // about 0.18 give plain Grass, 0.5 gives 0.35, and from about 0.82 the share stays
                // at 0.7, so the darkest patches keep some of the light colour.
                colors[v] = Palette.Grass.Mix(Palette.GrassDark, Math.Clamp(n * 1.1f - 0.2f, 0f, 0.7f)).Packed;
            }
        var indices = new ushort[cells * cells * 6];
        var k = 0;
        for (var i = 0; i < cells; i++)
            for (var j = 0; j < cells; j++)
            {
                // The corners of one cell: a south-west, b north-west, c south-east, d north-east.
                // The loops stop at cells - 1, so b, c and d still fall inside the grid.
                var a = (ushort)(i * (cells + 1) + j);
                var b = (ushort)(a + 1);
                var c = (ushort)(a + cells + 1);
                var d = (ushort)(c + 1);
                // Counter-clockwise seen from above (+Y).
                indices[k++] = a; indices[k++] = b; indices[k++] = c;
                indices[k++] = b; indices[k++] = d; indices[k++] = c;
            }
        return new Platform.Rendering.Mesh("ground", positions, normals, colors, null, indices);
    }

    private static void Fences(SceneObject root)
    {
        var fence = root.CreateChild("Fences");
        var south = SouthEdge;
        var north = NorthEdge;
        FenceLine(fence, "South fence", new Vector3(-ExtentX, 0f, south), new Vector3(ExtentX, 0f, south));
        FenceLine(fence, "North fence", new Vector3(-ExtentX, 0f, north), new Vector3(ExtentX, 0f, north));
        FenceLine(fence, "West fence", new Vector3(-ExtentX, 0f, south), new Vector3(-ExtentX, 0f, north));
        FenceLine(fence, "East fence", new Vector3(ExtentX, 0f, south), new Vector3(ExtentX, 0f, north));
        // The meadow fence with its open gate in the middle.
        FenceLine(fence, "Meadow fence west", new Vector3(-ExtentX, 0f, MeadowFenceZ), new Vector3(-GateHalfWidth, 0f, MeadowFenceZ));
        // The two meadow fences stop at x = -3 and x = 3, leaving the gateway. The posts stand on
        // those ends and are 0.4 wide, so the clear passage is 5.6.
        FenceLine(fence, "Meadow fence east", new Vector3(GateHalfWidth, 0f, MeadowFenceZ), new Vector3(ExtentX, 0f, MeadowFenceZ));
        Blocks.Solid(fence, "Gate post west", Gate + new Vector3(-GateHalfWidth, 0f, 0f), new Vector3(0.4f, 1.8f, 0.4f), Palette.WoodDark);
        Blocks.Solid(fence, "Gate post east", Gate + new Vector3(GateHalfWidth, 0f, 0f), new Vector3(0.4f, 1.8f, 0.4f), Palette.WoodDark);
        // Rests on top of the 1.8 high posts and spans 6.4, out to their outer faces. It has no
        // collider, so it never stops anyone in the gateway.
        Blocks.Visual(fence, "Gate arch", Gate + new Vector3(0f, 1.8f, 0f), new Vector3(GateHalfWidth * 2f + 0.4f, 0.3f, 0.4f), Palette.WoodDark);
    }

    /// <summary>A rail fence from a to b: posts every few units, two rails, and one collider along it.</summary>
    internal static void FenceLine(SceneObject parent, string name, Vector3 a, Vector3 b, float height = 1.1f)
    {
        // The line object itself stays unmoved; the rails and the collider below it each get the
        // world midpoint and the same yaw, which keeps them aligned.
        var line = parent.CreateChild(name);
        var along = b - a;
        var length = along.Length();
        // The parts are modelled along local Z, and this is the angle that turns +Z onto the
        // fence's direction. A fence running east has along = (124, 0, 0) and gets 90 degrees; one
        // running north gets 0. Height differences between a and b don't tilt the fence.
        var yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        var mid = (a + b) / 2f;
        var rails = new MeshBuilder();
        // Rounding up keeps the gaps at 3 units or less: a length of 124 gives 42 gaps of about
        // 2.95, and 43 posts, with one on each end. The points a and b must differ, since a zero
        // length makes posts 0 and the spacing below divides by it.
        var posts = (int)MathF.Ceiling(length / 3f);
        for (var i = 0; i <= posts; i++)
            rails.Box(new Vector3(0.18f, height + 0.15f, 0.18f), Palette.WoodDark, Pose.At(0f, (height + 0.15f) / 2f, -length / 2f + i * length / posts));
        rails.Box(new Vector3(0.08f, 0.14f, length), Palette.Wood, Pose.At(0f, height * 0.45f, 0f));
        rails.Box(new Vector3(0.08f, 0.14f, length), Palette.Wood, Pose.At(0f, height * 0.9f, 0f));
        Blocks.Decoration(line, name + " rails", mid, rails.Build(name), yaw);
        // The collider is 0.4 higher than the nominal height, and so a little higher than the
        // posts, which add 0.15. The default 1.1 gives 1.5; the garden's 0.7 gives 1.1.
        Blocks.Blocker(line, name + " collider", mid, new Vector3(0.3f, height + 0.4f, length), yaw);
    }

    private static void Coop(SceneObject root)
    {
        var coop = root.CreateChild("Coop");
        // The class name is needed here: plain Coop would mean this method. The same holds for
        // Barn, House, Garden, Trough and Nest.
        var c = FarmLayout.Coop;
        var s = CoopSize;
        var back = c.Z + s.Z / 2f;
        var front = c.Z - s.Z / 2f;
        Blocks.Solid(coop, "Coop back wall", new Vector3(c.X, 0f, back), new Vector3(s.X, s.Y, Wall), Palette.Wood);
        Blocks.Solid(coop, "Coop west wall", new Vector3(c.X - s.X / 2f, 0f, c.Z), new Vector3(Wall, s.Y, s.Z), Palette.Wood);
        Blocks.Solid(coop, "Coop east wall", new Vector3(c.X + s.X / 2f, 0f, c.Z), new Vector3(Wall, s.Y, s.Z), Palette.Wood);
        // What remains of the front wall on each side of a 2.4 wide doorway: (7 - 2.4) / 2 = 2.3.
        // The left piece covers x from -3.5 to -1.2 and the right one from 1.2 to 3.5. The lintel
        // repeats the 2.4, so the two must change together.
        var side = (s.X - 2.4f) / 2f;
        Blocks.Solid(coop, "Coop front left", new Vector3(c.X - s.X / 2f + side / 2f, 0f, front), new Vector3(side, s.Y, Wall), Palette.Wood);
        Blocks.Solid(coop, "Coop front right", new Vector3(c.X + s.X / 2f - side / 2f, 0f, front), new Vector3(side, s.Y, Wall), Palette.Wood);
        // Fills the wall above the doorway, from 2.2 up to the wall top at 3.2. It is drawn only,
        // so the opening is bounded by colliders at the sides but not above.
        Blocks.Visual(coop, "Coop lintel", new Vector3(c.X, 2.2f, front), new Vector3(2.4f, s.Y - 2.2f, Wall), Palette.WoodDark).AddComponent<SeeThrough>();
        Blocks.Visual(coop, "Coop floor", new Vector3(c.X, 0f, c.Z), new Vector3(s.X, 0.05f, s.Z), Palette.Dirt.Shade(0.2f));
        // Turned a quarter so the ridge runs along the coop's long side: the floor's X and Z swap.
        var roof = new MeshBuilder().Prism(new Vector3(s.Z + 0.8f, 1.6f, s.X + 0.8f), Palette.RoofRed, Pose.Identity.Turned(0f, 90f));
        // Stands on the wall tops and overhangs the outline by 0.4 on each side. Like the lintel
        // it carries SeeThrough, because it can come between the camera and the hen.
        Blocks.Decoration(coop, "Coop roof", new Vector3(c.X, s.Y, c.Z), roof.Build("coop roof")).AddComponent<SeeThrough>();
        Blocks.Visual(coop, "Coop perch", new Vector3(c.X, 1.2f, back - 0.8f), new Vector3(s.X - 1f, 0.12f, 0.12f), Palette.WoodDark);
    }

    private static void Barn(SceneObject root)
    {
        var barn = root.CreateChild("Barn");
        var c = FarmLayout.Barn;
        var s = BarnSize;
        var westX = c.X - s.X / 2f;
        Blocks.Solid(barn, "Barn north wall", new Vector3(c.X, 0f, c.Z + s.Z / 2f), new Vector3(s.X, s.Y, Wall), Palette.BarnRed);
        Blocks.Solid(barn, "Barn south wall", new Vector3(c.X, 0f, c.Z - s.Z / 2f), new Vector3(s.X, s.Y, Wall), Palette.BarnRed);
        Blocks.Solid(barn, "Barn east wall", new Vector3(c.X + s.X / 2f, 0f, c.Z), new Vector3(Wall, s.Y, s.Z), Palette.BarnRed);
        const float door = 6f;
        // The doorway is in the west wall, towards the yard. With a depth of 14 and a door of 6,
        // each side piece is 4 long, and the opening runs from z = 19 to z = 25.
        var side = (s.Z - door) / 2f;
        Blocks.Solid(barn, "Barn west wall north", new Vector3(westX, 0f, c.Z + door / 2f + side / 2f), new Vector3(Wall, s.Y, side), Palette.BarnRed);
        Blocks.Solid(barn, "Barn west wall south", new Vector3(westX, 0f, c.Z - door / 2f - side / 2f), new Vector3(Wall, s.Y, side), Palette.BarnRed);
        Blocks.Visual(barn, "Barn door header", new Vector3(westX, 4.2f, c.Z), new Vector3(Wall, s.Y - 4.2f, door), Palette.White).AddComponent<SeeThrough>();
        Blocks.Visual(barn, "Barn floor", c, new Vector3(s.X, 0.04f, s.Z), Palette.Dirt.Shade(0.1f));
        // The prism's ridge runs along its own Z, which is the barn's long side, so no turn is
        // needed as it is for the coop.
        var roof = new MeshBuilder().Prism(new Vector3(s.X + 1f, 3.5f, s.Z + 1f), Palette.Roof, Pose.Identity);
        Blocks.Decoration(barn, "Barn roof", new Vector3(c.X, s.Y, c.Z), roof.Build("barn roof")).AddComponent<SeeThrough>();
        for (var i = 0; i < 3; i++)
            Blocks.Solid(barn, "Hay bale " + i, new Vector3(c.X + 3.5f, 0.6f * i, c.Z + 4f - i * 0.3f), new Vector3(2.2f, 0.6f, 1.2f), Palette.Dirt.Mix(Palette.ChickYellow, 0.5f), round: 0.1f);
    }

    /// <summary>
    /// The farmhouse: the art kit's house (walls, rooms, floors, roof and its front door, each wall with its collider)
    /// at the farm's scale, and the furniture of the kitchen and the living room.
    /// </summary>
    private static (SceneObject Roof, SceneObject Door) House(SceneObject root)
    {
        // The scale and the quarter turn make the house fill HouseSize in world axes, 18 by 21.6,
        // with its front door facing east. The furniture and the roof's inside box below are
        // worked out from HouseSize, so they only fit while it agrees with the kit's house.
        var house = Props.House.AddTo(root);
        house.Transform.Position = FarmLayout.House;
        house.Transform.Rotation = VectorMath.Yaw(90f);
        house.Transform.LocalScale = new Vector3(HouseScale);
        // The door and roof are looked up by name. A renamed part fails here, while the farm is
        // being built, and doesn't reach the Farm as a null.
        var door = house.FindInSubtree("FrontDoor") ?? throw new InvalidOperationException("The house has no front door.");
        var roof = house.FindInSubtree("Roof") ?? throw new InvalidOperationException("The house has no roof.");
        roof.AddComponent<SeeThrough>();
        // The inside box is the house's footprint in world coordinates, from the ground up to
        // 5.76: x from -41 to -23 and z from 9.2 to 30.8.
        roof.AddComponent<RoofHider>().Inside = new Platform.Rendering.BoundingBox(
            FarmLayout.House - new Vector3(HouseSize.X / 2f, 0f, HouseSize.Z / 2f),
            FarmLayout.House + new Vector3(HouseSize.X / 2f, HouseSize.Y, HouseSize.Z / 2f));

        // Hung on the root and not on the house, so the sizes below are plain world units,
        // untouched by the house's 1.8 scale and its turn.
        var furniture = root.CreateChild("House furniture");
        var west = FarmLayout.House.X - HouseSize.X / 2f + 0.4f;
        var south = FarmLayout.House.Z - HouseSize.Z / 2f + 0.4f;
        Blocks.Solid(furniture, "Kitchen counter", new Vector3(west + 0.6f, 0f, Kitchen.Z), new Vector3(1.2f, 1.1f, 5f), Palette.Wood, round: 0.05f);
        Blocks.Solid(furniture, "Stove", new Vector3(west + 4f, 0f, south + 0.6f), new Vector3(1.6f, 1.1f, 1.2f), Palette.StoneDark);
        Blocks.Solid(furniture, "Fridge", new Vector3(west + 6.5f, 0f, south + 0.6f), new Vector3(1.4f, 2.4f, 1.1f), Palette.White, round: 0.1f);
        Blocks.Solid(furniture, "Kitchen table", new Vector3(Kitchen.X + 2f, 0f, Kitchen.Z - 0.5f), new Vector3(2.6f, 1.0f, 1.6f), Palette.WoodDark, round: 0.05f);
        Blocks.Solid(furniture, "Sofa", new Vector3(west + 0.8f, 0f, LivingRoom.Z + 1f), new Vector3(1.4f, 1.0f, 4f), Palette.Roof, round: 0.2f);
        Blocks.Visual(furniture, "Rug", new Vector3(LivingRoom.X + 1.5f, 0.02f, LivingRoom.Z), new Vector3(6f, 0.02f, 4f), Palette.RoofRed.Shade(0.2f));
        return (roof, door);
    }

    private static void Garden(SceneObject root)
    {
        var garden = root.CreateChild("Garden");
        var c = FarmLayout.Garden;
        var hx = GardenSize.X / 2f;
        var hz = GardenSize.Z / 2f;
        Blocks.Visual(garden, "Garden soil", c, new Vector3(GardenSize.X, 0.03f, GardenSize.Z), Palette.Dirt.Shade(-0.15f));
        FenceLine(garden, "Garden fence south", c + new Vector3(-hx, 0f, -hz), c + new Vector3(hx, 0f, -hz), 0.7f);
        FenceLine(garden, "Garden fence west", c + new Vector3(-hx, 0f, -hz), c + new Vector3(-hx, 0f, hz), 0.7f);
        FenceLine(garden, "Garden fence east", c + new Vector3(hx, 0f, -hz), c + new Vector3(hx, 0f, hz), 0.7f);
        // The north side is built in two pieces that leave a 3.2 wide way in, from -1.6 to 1.6
        // around the garden's centre.
        FenceLine(garden, "Garden fence north west", c + new Vector3(-hx, 0f, hz), c + new Vector3(-1.6f, 0f, hz), 0.7f);
        FenceLine(garden, "Garden fence north east", c + new Vector3(1.6f, 0f, hz), c + new Vector3(hx, 0f, hz), 0.7f);
        var rows = new MeshBuilder();
        for (var r = 0; r < 4; r++)
            for (var k = 0; k < 6; k++)
            {
                // Positions are relative to the garden's centre, since the 24 plants form one mesh
                // placed there. They run from -4.9 to 4.1 on X and from -3.5 to 3.1 on Z, inside
                // the fence at 6.5 and 5. The plants have no collider.
                var x = -hx + 1.6f + k * 1.8f;
                var z = -hz + 1.5f + r * 2.2f;
                rows.Sphere(0.35f, r % 2 == 0 ? Palette.Leaf : Palette.LeafDark, Pose.At(x, 0.3f, z).Scaled(1f, 0.7f, 1f), Shading.Flat, 6, 4);
            }
        Blocks.Decoration(garden, "Vegetable rows", c, rows.Build("vegetables"));
    }

    private static void PondAndMud(SceneObject root)
    {
        var pond = root.CreateChild("Pond");
        var water = new MeshBuilder().Cylinder(PondRadius, 0.06f, Paint.Hex(0x5DB7E0), Pose.Identity, Shading.Flat, 16);
        // The wider stone disc tops out at 0.03, below the water's 0.06, so it shows only as a rim
        // 0.5 wide.
        water.Cylinder(PondRadius + 0.5f, 0.04f, Palette.Stone, Pose.At(0f, -0.01f, 0f), Shading.Flat, 16);
        Blocks.Decoration(pond, "Pond water", FarmLayout.Pond, water.Build("pond"), castShadows: false);
        // Two square boxes, one turned by 45 degrees, stand in for the round pond and together
        // form an eight-pointed star. Each side is 11 * 0.92 = 10.12, which puts the notches
        // between the points about 5.48 from the centre, next to the water's edge at 5.5; the
        // points reach about 7.16.
        var side = PondRadius * 2f * 0.92f;
        Blocks.Blocker(pond, "Pond edge A", FarmLayout.Pond, new Vector3(side, 0.8f, side));
        Blocks.Blocker(pond, "Pond edge B", FarmLayout.Pond, new Vector3(side, 0.8f, side), 45f);
        // Raised by half its 0.08 height so that it rests on the ground. It gets no collider, so
        // the pit can be walked into.
        var mud = new MeshBuilder().RoundedBox(new Vector3(MudPitSize.X, 0.08f, MudPitSize.Z), 0.04f, Palette.Mud, Pose.At(0f, 0.04f, 0f), 1, Shading.Flat);
        Blocks.Decoration(root, "Mud pit", MudPit, mud.Build("mud pit"), castShadows: false);
    }

    private static void RaceTrack(SceneObject root)
    {
        var track = root.CreateChild("Race track");
        // The distance from start to finish, 70. The drawn track is 6 longer and so runs on for 3
        // units past both ends.
        var length = TrackFinishZ - TrackStartZ;
        Blocks.Visual(track, "Track", new Vector3(TrackX, 0.005f, (TrackStartZ + TrackFinishZ) / 2f), new Vector3(6f, 0.02f, length + 6f), Palette.Dirt);
        // Its top is at 0.04, above the track's 0.025, so the white line isn't hidden by the dirt
        // or flickering against it.
        Blocks.Visual(track, "Start line", new Vector3(TrackX, 0.02f, TrackStartZ), new Vector3(6f, 0.02f, 0.4f), Palette.White);
        FenceLine(track, "Track fence west", new Vector3(TrackX - 3.5f, 0f, TrackStartZ - 4f), new Vector3(TrackX - 3.5f, 0f, TrackFinishZ + 4f), 0.6f);
    }

    /// <summary>
    /// The returned object holds the drawn props and their colliders in one subtree and becomes
    /// EnvObjs[0], so a collider added elsewhere would not belong to the dressing.
    /// </summary>
    private static SceneObject BackFieldDressing(SceneObject root)
    {
        var field = root.CreateChild("Back field");
        var c = BackField;
        for (var i = 0; i < 5; i++)
        {
            // The rolls stand 6 apart, and every other one is set 3 further north: z offsets of
            // -1, 2, -1, 2, -1.
            var at = c + new Vector3(-12f + i * 6f, 0f, (i % 2) * 3f - 1f);
            var bale = new MeshBuilder().Cylinder(0.8f, 1.4f, Palette.Dirt.Mix(Palette.ChickYellow, 0.55f), Pose.At(-0.7f, 0.8f, 0f).Turned(0f, 0f, 90f), Shading.Smooth, 10);
            Blocks.Decoration(field, "Hay roll " + i, at, bale.Build("hay roll"), i * 17f);
            Blocks.Blocker(field, "Hay roll collider " + i, at, new Vector3(1.5f, 1.6f, 1.5f), i * 17f);
        }
        var crow = new MeshBuilder()
            .Cylinder(0.08f, 2.2f, Palette.WoodDark, Pose.Identity)
            .Box(new Vector3(1.8f, 0.1f, 0.1f), Palette.WoodDark, Pose.At(0f, 1.6f, 0f))
            .RoundedBox(new Vector3(0.8f, 0.9f, 0.4f), 0.1f, Palette.Roof, Pose.At(0f, 1.35f, 0f), 1, Shading.Flat)
            .Sphere(0.3f, Palette.Dirt.Mix(Palette.ChickYellow, 0.4f), Pose.At(0f, 2.1f, 0f), Shading.Flat, 8, 6)
            .Cone(0.45f, 0.45f, Palette.WoodDark, Pose.At(0f, 2.3f, 0f));
        Blocks.Decoration(field, "Scarecrow", c + new Vector3(2f, 0f, 6f), crow.Build("scarecrow"), 20f);
        // Only the pole blocks, with a box 0.3 wide and as high as the pole; the arms, 1.8 across,
        // can be walked through.
        Blocks.Blocker(field, "Scarecrow post", c + new Vector3(2f, 0f, 6f), new Vector3(0.3f, 2.2f, 0.3f));
        for (var i = 0; i < 7; i++)
        {
            var p = new MeshBuilder().Sphere(0.45f, Palette.FoxOrange, Pose.At(0f, 0.35f, 0f).Scaled(1f, 0.75f, 1f), Shading.Flat, 8, 5)
                .Cylinder(0.06f, 0.2f, Palette.LeafDark, Pose.At(0f, 0.65f, 0f));
            Blocks.Decoration(field, "Pumpkin " + i, c + new Vector3(-10f + i * 3.2f, 0f, -6f + (i % 3)), p.Build("pumpkin"));
        }
        return field;
    }

    private static void Trees(SceneObject root)
    {
        var trees = root.CreateChild("Trees");
        // One Noise supplies the offsets for the trees in turn, so adding or removing a draw in
        // these loops can move the trees that come after it.
        var noise = new Noise(42);
        var spots = new List<Vector3>();
        // The south and north rows have 13 trees each, from x = -58 to 50 before the offsets. The
        // loop after this one adds 11 along the east side. The offsets keep the trunks inside the
        // fences.
        for (var x = -ExtentX + 4f; x <= ExtentX - 4f; x += 9f)
        {
            spots.Add(new Vector3(x + noise.Range(-2f, 2f), 0f, SouthEdge + 3f + noise.Range(0f, 2f)));
            spots.Add(new Vector3(x + noise.Range(-2f, 2f), 0f, NorthEdge - 3f - noise.Range(0f, 2f)));
        }
        for (var z = SouthEdge + 12f; z <= NorthEdge - 12f; z += 11f)
            spots.Add(new Vector3(ExtentX - 3f - noise.Range(0f, 2f), 0f, z + noise.Range(-2f, 2f)));
        spots.AddRange([new(10f, 0f, 28f), new(-10f, 0f, 32f), new(14f, 0f, 55f), new(-18f, 0f, 62f), new(30f, 0f, 60f), new(-6f, 0f, -26f), new(26f, 0f, -6f)]);
        // Three meshes serve all the trees, picked in turn by index; the yaw of i * 37 degrees
        // keeps trees with the same mesh from looking alike.
        var variants = new[] { TreeMesh(1f, 0), TreeMesh(1.25f, 1), TreeMesh(0.85f, 2) };
        for (var i = 0; i < spots.Count; i++)
        {
            var at = spots[i];
            // The trunk's collider lives under the tree, so the camera looks through both while they hide the hen.
            var tree = Blocks.Decoration(trees, "Tree " + i, at, variants[i % variants.Length], i * 37f);
            // The position is given again in world terms although the tree is the parent, while
            // the tree's yaw is inherited. Only the trunk blocks, not the crown.
            Blocks.Blocker(tree, "Tree trunk " + i, at, new Vector3(0.7f, 3f, 0.7f));
            tree.AddComponent<SeeThrough>();
        }
    }

    /// <summary>
    /// Size scales each dimension, so the proportions stay the same; variant only picks the leaf
    /// colour and the mesh name. The main crown ball starts at 1.5 * size, below the trunk's top at
    /// 2.2 * size, so no gap shows between them.
    /// </summary>
    private static Platform.Rendering.Mesh TreeMesh(float size, int variant)
    {
        var b = new MeshBuilder().Cylinder(0.28f * size, 2.2f * size, Palette.Bark, Pose.Identity, Shading.Flat, 7, 0.2f * size);
        var leaf = variant == 1 ? Palette.LeafDark : Palette.Leaf;
        b.Sphere(1.5f * size, leaf, Pose.At(0f, 3f * size, 0f), Shading.Flat, 7, 5);
        b.Sphere(1.1f * size, leaf.Shade(0.1f), Pose.At(0.9f * size, 2.6f * size, 0.3f * size), Shading.Flat, 6, 4);
        b.Sphere(1.0f * size, leaf.Shade(-0.1f), Pose.At(-0.8f * size, 2.5f * size, -0.4f * size), Shading.Flat, 6, 4);
        return b.Build("tree " + variant);
    }

    /// <summary>
    /// Farm documents the children by index, base 0, tray 1 and food pile 2, so they must be
    /// created in this order, and the tray collider has to come after them.
    /// </summary>
    private static SceneObject Feeder(SceneObject root, string name, Vector3 at)
    {
        var feeder = root.CreateChild(name);
        feeder.Transform.Position = at;
        Blocks.Solid(feeder, "Base", at, new Vector3(0.5f, 0.6f, 0.5f), Palette.WoodDark);
        var tray = new MeshBuilder().Cylinder(0.95f, 0.22f, Palette.Stone, Pose.Identity, Shading.Flat, 12)
            .Cylinder(0.8f, 0.05f, Palette.StoneDark, Pose.At(0f, 0.2f, 0f), Shading.Flat, 12);
        Blocks.Decoration(feeder, "Tray", at + new Vector3(0f, 0.6f, 0f), tray.Build("feeder tray"));
        var food = new MeshBuilder();
        // Made anew for each feeder with the same number, so both food piles come out alike.
        var n = new Noise(3);
        for (var i = 0; i < 14; i++)
            food.Sphere(0.16f, Palette.ChickYellow.Mix(Palette.Dirt, n.Range(0f, 0.5f)), Pose.At(n.Range(-0.5f, 0.5f), 0.15f + n.Range(0f, 0.12f), n.Range(-0.5f, 0.5f)), Shading.Flat, 5, 3);
        Blocks.Decoration(feeder, "Food pile", at + new Vector3(0f, 0.7f, 0f), food.Build("food pile"));
        // One box from the ground to 0.85 covers the base and the tray together, so nothing can
        // walk in under the tray's edge.
        Blocks.Blocker(feeder, "Tray collider", at, new Vector3(1.8f, 0.85f, 1.8f));
        return feeder;
    }

    private static SceneObject Trough(SceneObject root)
    {
        var trough = root.CreateChild("Water trough");
        trough.Transform.Position = FarmLayout.Trough;
        var mesh = new MeshBuilder().Box(new Vector3(2.4f, 0.7f, 0.9f), Palette.WoodDark, Pose.At(0f, 0.35f, 0f))
            .Box(new Vector3(2.2f, 0.05f, 0.7f), Paint.Hex(0x6EC6EC), Pose.At(0f, 0.68f, 0f));
        Blocks.Decoration(trough, "Trough", FarmLayout.Trough, mesh.Build("trough"));
        Blocks.Blocker(trough, "Trough collider", FarmLayout.Trough, new Vector3(2.4f, 0.7f, 0.9f));
        return trough;
    }

    /// <summary>
    /// Drawn only, with no collider, so the birds can step right into it. The returned parent sits
    /// at the nest's position and the straw is its child.
    /// </summary>
    private static SceneObject Nest(SceneObject root)
    {
        var nest = root.CreateChild("Nest");
        nest.Transform.Position = FarmLayout.Nest;
        var straw = Palette.Dirt.Mix(Palette.ChickYellow, 0.45f);
        var mesh = new MeshBuilder().Torus(0.75f, 0.28f, straw, Pose.At(0f, 0.2f, 0f).Scaled(1f, 0.8f, 1f), Shading.Flat, 14, 6)
            .Cylinder(0.7f, 0.08f, straw.Shade(-0.2f), Pose.Identity, Shading.Flat, 12);
        Blocks.Decoration(nest, "Straw", FarmLayout.Nest, mesh.Build("nest"));
        return nest;
    }
}

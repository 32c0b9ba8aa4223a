/*
 * Builds the models of the farmhouse, its furniture and small food and farm items as Blueprint
 * objects. A factory method usually fills a MeshBuilder with coloured primitives, then hands it
 * over through PropParts.Single when one mesh is enough, or through Blueprint.Part when pieces
 * need their own name, texture or pivot. The builder changes in place, so loops can ignore what
 * its methods return. Counter, stove, fridge and sofa add one solid box through WithSolid, while
 * the house records a solid for each wall slab as it draws it. No state is kept between calls, and
 * PlayProps reuses the table mesh for its party table.
 */
using System.Numerics;
using CoopFamily.Content.Art.Meshes;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Art.Textures;

namespace CoopFamily.Content.Art.Props;

/// <summary>
/// The farmhouse and what is inside it. The house is 12 × 10 with its front door in the middle of the front wall
/// (+Z); inside, a hall runs from the door to the back wall between the living room (−X) and the kitchen (+X),
/// each reached through a doorway halfway along the hall.
/// </summary>
internal static class HouseProps
{
    /// <summary>
    /// Width and Depth are outside measurements: with walls 0.2 thick, the clear inside is 11.6 ×
    /// 9.6. Walls, floors, roof and anchors follow these constants, but the windows' offsets along
    /// the walls are literals and need moving by hand if the size changes.
    /// </summary>
    public const float Width = 12f;
    public const float Depth = 10f;
    public const float WallHeight = 3.2f;
    /// <summary>
    /// Shared by the front door and both hall doorways, so the three openings change together.
    /// </summary>
    public const float DoorWidth = 1.4f;
    public const float DoorHeight = 2.2f;
    /// <summary>
    /// Measured from the centre line to the middle of each hall wall, not to its face. The walls
    /// span 1.4 to 1.6 on either side, which leaves a hall 2.8 wide.
    /// </summary>
    public const float HallHalfWidth = 1.5f;
    private const float Wall = 0.2f;

    public static Blueprint House()
    {
        // The height, 6.2, is the 3.2 of the walls plus the 3 of the roof prism below, so a
        // steeper roof needs this sum changed too.
        var bp = new Blueprint("House", CreatureKind.Still, WallHeight + 3f);
        var (hx, hz) = (Width / 2, Depth / 2);
        var outer = new MeshBuilder().Tiled(1f);
        var solids = new List<(Vector3 Centre, Vector3 Size)>();
        // Turns two opposite corners into the centre and size that Box takes, and records the same
        // pair as a solid, so the visible wall and the solid one cannot drift apart. Each
        // coordinate of min must be below that of max, or the size turns negative. The back wall's
        // corners (-6, 0, -5) and (6, 3.2, -4.8) give centre (0, 1.6, -4.9) and size (12, 3.2,
        // 0.2).
        void Slab(MeshBuilder mesh, Vector3 min, Vector3 max, Paint paint, bool solid = true)
        {
            var centre = (min + max) / 2;
            var size = max - min;
            mesh.Box(size, paint, Pose.At(centre));
            if (solid) solids.Add((centre, size));
        }

        // Outer walls, the front one with the door opening.
        Slab(outer, new(-hx, 0, -hz), new(hx, WallHeight, -hz + Wall), Palette.Brick.Shade(0.3f));
        // The side walls run the full depth and overlap the front and back walls at the corners,
        // so no notch is left there.
        Slab(outer, new(-hx, 0, -hz), new(-hx + Wall, WallHeight, hz), Palette.Brick.Shade(0.3f));
        Slab(outer, new(hx - Wall, 0, -hz), new(hx, WallHeight, hz), Palette.Brick.Shade(0.3f));
        // The front wall is three slabs, because one box would also fill the doorway with a solid:
        // two reach from the corners to x = ±0.7, and a lintel closes the gap from 2.2 up to 3.2.
        Slab(outer, new(-hx, 0, hz - Wall), new(-DoorWidth / 2, WallHeight, hz), Palette.Brick.Shade(0.3f));
        Slab(outer, new(DoorWidth / 2, 0, hz - Wall), new(hx, WallHeight, hz), Palette.Brick.Shade(0.3f));
        Slab(outer, new(-DoorWidth / 2, DoorHeight, hz - Wall), new(DoorWidth / 2, WallHeight, hz), Palette.Brick.Shade(0.3f));
        bp.Part("Walls", outer, texture: Surfaces.Brick);

        // The hall's walls, each with a doorway at its middle.
        var inner = new MeshBuilder();
        foreach (var x in (ReadOnlySpan<float>)[-HallHalfWidth, HallHalfWidth])
        {
            var (x0, x1) = (x - Wall / 2, x + Wall / 2);
            // The two long pieces stop at the inner faces of the front and back walls, z = ±4.8,
            // and leave z from -0.7 to 0.7 open beneath the lintel.
            Slab(inner, new(x0, 0, -hz + Wall), new(x1, WallHeight, -DoorWidth / 2), Palette.Plaster);
            Slab(inner, new(x0, 0, DoorWidth / 2), new(x1, WallHeight, hz - Wall), Palette.Plaster);
            Slab(inner, new(x0, DoorHeight, -DoorWidth / 2), new(x1, WallHeight, DoorWidth / 2), Palette.Plaster);
        }
        // Skirting boards along the rooms.
        inner.Box(new Vector3(Width - 2 * Wall, 0.12f, 0.03f), Palette.WoodDark, Pose.At(0, 0.06f, -hz + Wall + 0.015f));
        bp.Part("InnerWalls", inner);

        bp.Part("Floor", new MeshBuilder().Tiled(1.2f)
            .Box(new Vector3(Width - 2 * Wall, 0.02f, Depth - 2 * Wall), Palette.Wood, Pose.At(0, 0, 0)), texture: Surfaces.Wood);
        // The tiles' top is at 0.02 and the wooden floor's at 0.01, so the tiles cover the boards
        // without two surfaces flickering at one height. The box is 4.3 wide around x = 3.75: it
        // starts at the hall wall's face, 1.6, and ends at 5.9, hidden inside the outer wall.
        bp.Part("KitchenFloor", new MeshBuilder().Tiled(0.8f)
            .Box(new Vector3(hx - HallHalfWidth - Wall, 0.03f, Depth - 2 * Wall), Palette.White, Pose.At((hx + HallHalfWidth) / 2, 0.005f, 0)), texture: Surfaces.KitchenTiles);

        var windows = new MeshBuilder();
        // Each entry is x, z and the yaw that turns the window to face out of its wall. No hole is
        // cut: the boxes are centred on the wall's outer face and are deep enough to pass through
        // its 0.2, so the same window shows indoors and outdoors.
        foreach (var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)[(-3.8f, hz, 0), (3.8f, hz, 0), (-3.8f, -hz, 180), (3.8f, -hz, 180), (hx, -2.5f, 90), (hx, 2.5f, 90), (-hx, -2.5f, -90), (-hx, 2.5f, -90)])
        {
            var pose = Pose.At(x, 1.7f, z).Turned(0, yaw);
            // Depth grows from frame (0.46) to pane (0.5) to glazing bars (0.52), so each layer
            // stands 0.01 or 0.02 proud of the one before on both sides. With equal depths the
            // pane would vanish into the frame. The sill's top, 1.05, meets the frame's lower
            // edge.
            windows.Box(new Vector3(1.5f, 1.3f, 0.46f), Palette.White, pose)
                .Box(new Vector3(1.3f, 1.1f, 0.5f), Palette.Sky.Shade(-0.1f), pose)
                .Box(new Vector3(0.08f, 1.1f, 0.52f), Palette.White, pose)
                .Box(new Vector3(1.3f, 0.08f, 0.52f), Palette.White, pose)
                .Box(new Vector3(1.7f, 0.1f, 0.6f), Palette.White, Pose.At(x, 1.0f, z).Turned(0, yaw));
        }
        // Door frame and step.
        windows.Box(new Vector3(DoorWidth + 0.3f, 0.15f, 0.3f), Palette.White, Pose.At(0, DoorHeight + 0.07f, hz))
            .Box(new Vector3(0.15f, DoorHeight, 0.3f), Palette.White, Pose.At(-DoorWidth / 2 - 0.07f, DoorHeight / 2, hz))
            .Box(new Vector3(0.15f, DoorHeight, 0.3f), Palette.White, Pose.At(DoorWidth / 2 + 0.07f, DoorHeight / 2, hz))
            .Box(new Vector3(DoorWidth + 0.6f, 0.06f, 0.6f), Palette.Stone, Pose.At(0, 0.03f, hz + 0.3f));
        bp.Part("Windows", windows);

        // The prism's length runs along its own Z, so it is built with depth as X and width as Z,
        // then turned 90° to lay the ridge along the house's width. The extra 1.2 gives eaves of
        // 0.6 on each side.
        bp.Part("Roof", new MeshBuilder().Tiled(1.5f)
            .Prism(new Vector3(Depth + 1.2f, 3f, Width + 1.2f), Palette.White, Pose.At(0, WallHeight, 0).Turned(0, 90)), texture: Surfaces.Roof);

        // The front door, hinged at its left edge (seen from outside): turn it about Y to open.
        var door = new MeshBuilder().Tiled(0.8f)
            .Box(new Vector3(DoorWidth, DoorHeight, 0.08f), Palette.BarnRed.Shade(0.25f), Pose.At(DoorWidth / 2, DoorHeight / 2, 0))
            .Tiled(null)
            .Box(new Vector3(DoorWidth - 0.3f, 0.7f, 0.1f), Palette.BarnRed.Shade(0.1f), Pose.At(DoorWidth / 2, 1.55f, 0))
            .Box(new Vector3(DoorWidth - 0.3f, 0.9f, 0.1f), Palette.BarnRed.Shade(0.1f), Pose.At(DoorWidth / 2, 0.6f, 0))
            .Sphere(0.06f, Palette.Lemon, Pose.At(DoorWidth - 0.18f, 1.05f, 0.08f), segments: 6, rings: 4);
        // The pivot is the left edge of the opening, halfway through the wall's thickness.
        bp.Part("FrontDoor", door, new Vector3(-DoorWidth / 2, 0, hz - Wall / 2), Surfaces.Wood);
        // Tied to the part by name and given in the door's own coordinates, with the same centre
        // as the leaf. Keep the name equal to the part's name and the centre in step with the
        // mesh.
        bp.AddSolid(new Vector3(DoorWidth / 2, DoorHeight / 2, 0), new Vector3(DoorWidth, DoorHeight, 0.12f), "FrontDoor");

        bp.Anchor("Hall", new Vector3(0, 0, hz / 2));
        // The room anchors lie midway between the hall wall's centre line and the outer wall, at x
        // = ±3.75, on the floor.
        bp.Anchor("LivingRoom", new Vector3(-(hx + HallHalfWidth) / 2, 0, 0));
        bp.Anchor("Kitchen", new Vector3((hx + HallHalfWidth) / 2, 0, 0));
        bp.Anchor("DoorStep", new Vector3(0, 0, hz + 0.8f));
        foreach (var (centre, size) in solids) bp.AddSolid(centre, size);
        return bp;
    }

    /// <summary>A kitchen table, 1.6 × 0.9, 0.75 high.</summary>
    public static Blueprint Table() => PropParts.Single("Table", 0.75f, TableMesh(1.6f, 0.9f, 0.75f, Palette.Wood), Surfaces.Wood);

    /// <summary>A counter 2.4 long with cupboard doors, a sink and a tap.</summary>
    public static Blueprint Counter()
    {
        // The prop's height of 1.2 includes the tap, but the solid stops at 0.9, about worktop
        // level.
        var c = new MeshBuilder()
            .Box(new Vector3(2.4f, 0.85f, 0.6f), Palette.Mint.Shade(0.3f), Pose.At(0, 0.425f, 0))
            .Box(new Vector3(2.5f, 0.06f, 0.66f), Palette.Plaster.Shade(-0.1f), Pose.At(0, 0.88f, 0))
            .Box(new Vector3(0.6f, 0.02f, 0.4f), Palette.MetalDark, Pose.At(0.5f, 0.915f, 0))
            .Cylinder(0.025f, 0.3f, Palette.Metal, Pose.At(0.5f, 0.91f, -0.22f), segments: 6)
            .Capsule(0.02f, 0.15f, Palette.Metal, Pose.At(0.5f, 1.2f, -0.15f).Turned(90), segments: 6, capRings: 1);
        // Door centres fall at -0.9, -0.3, 0.3 and 0.9. At 0.52 wide they leave gaps of 0.08, and
        // each knob sits 0.2 right of its door's centre.
        for (var i = 0; i < 4; i++)
            c.Box(new Vector3(0.52f, 0.7f, 0.04f), Palette.Mint.Shade(0.1f), Pose.At(-0.9f + i * 0.6f, 0.42f, 0.3f))
             .Sphere(0.03f, Palette.Metal, Pose.At(-0.7f + i * 0.6f, 0.62f, 0.33f), segments: 5, rings: 3);
        return PropParts.Single("Counter", 1.2f, c).WithSolid(new Vector3(0, 0.45f, 0), new Vector3(2.5f, 0.9f, 0.66f));
    }

    /// <summary>A white stove with four black rings and an oven window.</summary>
    public static Blueprint Stove()
    {
        var s = new MeshBuilder()
            .RoundedBox(new Vector3(0.75f, 0.9f, 0.65f), 0.04f, Palette.White, Pose.At(0, 0.45f, 0), 1)
            .Box(new Vector3(0.5f, 0.35f, 0.02f), Palette.Ink.Shade(0.3f), Pose.At(0, 0.4f, 0.33f))
            .Box(new Vector3(0.5f, 0.04f, 0.05f), Palette.Metal, Pose.At(0, 0.65f, 0.35f))
            .Box(new Vector3(0.75f, 0.2f, 0.05f), Palette.White, Pose.At(0, 1.0f, -0.3f));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.18f, -0.13f), (0.18f, -0.13f), (-0.18f, 0.15f), (0.18f, 0.15f)])
            s.Cylinder(0.11f, 0.015f, Palette.Ink, Pose.At(x, 0.9f, z), Shading.Flat, 10);
        // The knobs stand at x = -0.24, -0.08, 0.08 and 0.24 on the raised back panel, which rises
        // above the solid's top of 0.9.
        for (var i = 0; i < 4; i++) s.Sphere(0.03f, Palette.Cherry, Pose.At(-0.24f + i * 0.16f, 1.0f, -0.27f), segments: 5, rings: 3);
        return PropParts.Single("Stove", 1.1f, s).WithSolid(new Vector3(0, 0.45f, 0), new Vector3(0.75f, 0.9f, 0.65f));
    }

    /// <summary>A tall, round-cornered fridge with two doors and handles.</summary>
    public static Blueprint Fridge()
    {
        // The thin dark strip at 1.25 is what divides the single body into two doors, with a
        // handle above and below it. The two small spheres are squashed to 0.3 in Z so they lie
        // nearly flat against the front.
        var f = new MeshBuilder()
            .RoundedBox(new Vector3(0.8f, 1.9f, 0.7f), 0.08f, Palette.Sky.Shade(0.55f), Pose.At(0, 0.95f, 0), 2)
            .Box(new Vector3(0.78f, 0.02f, 0.02f), Palette.MetalDark, Pose.At(0, 1.25f, 0.35f))
            .Capsule(0.025f, 0.35f, Palette.Metal, Pose.At(0.3f, 1.5f, 0.38f), segments: 6, capRings: 1)
            .Capsule(0.025f, 0.5f, Palette.Metal, Pose.At(0.3f, 0.8f, 0.38f), segments: 6, capRings: 1)
            .Sphere(0.05f, Palette.Cherry, Pose.At(-0.2f, 1.55f, 0.36f).Scaled(1, 1, 0.3f), segments: 6, rings: 4)
            .Sphere(0.04f, Palette.Lemon, Pose.At(-0.1f, 1.45f, 0.36f).Scaled(1, 1, 0.3f), segments: 6, rings: 4);
        return PropParts.Single("Fridge", 1.9f, f).WithSolid(new Vector3(0, 0.95f, 0), new Vector3(0.8f, 1.9f, 0.7f));
    }

    /// <summary>A round blue bowl about 0.4 across with food in it ("Food" part, index 1).</summary>
    public static Blueprint Bowl()
    {
        var bp = new Blueprint("Bowl", CreatureKind.Still, 0.14f);
        // Profile points are radius and height. They run up the outside, over the rim and down the
        // inside, starting and ending on the axis, so the dish closes without caps. Dish must be
        // added before Food to keep Food at index 1.
        bp.Part("Dish", new MeshBuilder().Lathe([new(0, 0), new(0.12f, 0), new(0.2f, 0.12f), new(0.18f, 0.13f), new(0.11f, 0.03f), new(0, 0.03f)],
            Palette.Fabric, Pose.Identity, Shading.Smooth, 14, false, false));
        return bp.Part("Food", new MeshBuilder().Lathe([new(0.16f, 0), new(0.1f, 0.04f), new(0, 0.05f)], Palette.Grain, Pose.Identity, Shading.Flat, 10, capTop: false),
            new Vector3(0, 0.06f, 0));
    }

    /// <summary>A golden loaf of bread, 0.35 long, small enough to carry in the beak.</summary>
    public static Blueprint Bread()
    {
        var b = new MeshBuilder()
            .RoundedBox(new Vector3(0.2f, 0.13f, 0.35f), 0.06f, Palette.Bread, Pose.At(0, 0.065f, 0), 2);
        // The cuts lie at z = -0.09, 0 and 0.09, half sunk into the crust at 0.13.
        for (var i = 0; i < 3; i++)
            b.Box(new Vector3(0.12f, 0.012f, 0.025f), Palette.Bread.Shade(0.35f), Pose.At(0, 0.13f, -0.09f + i * 0.09f).Turned(0, 25));
        return PropParts.Single("Bread", 0.14f, b);
    }

    /// <summary>A corn cob with green husk leaves, 0.3 long, lying down.</summary>
    public static Blueprint Corn()
    {
        var c = new MeshBuilder()
            .Capsule(0.045f, 0.2f, Palette.Corn, Pose.At(0, 0.05f, 0).Turned(90), Shading.Smooth, 8, 2);
        // A sphere of radius 1 takes its half-sizes from the scale, giving a long thin leaf. The
        // yaw also sets the sideways shift: -20 gives x = -0.04 and 20 gives 0.04.
        foreach (var yaw in (ReadOnlySpan<float>)[-20f, 20f, 0f])
            c.Sphere(1, Palette.Herb.Shade(-0.1f), Pose.At(yaw * 0.002f, 0.04f, -0.1f).Turned(80, yaw).Scaled(0.035f, 0.14f, 0.012f), segments: 6, rings: 4);
        return PropParts.Single("Corn", 0.1f, c);
    }

    /// <summary>A bulging sack of grain, tied at the top, about 0.8 tall.</summary>
    public static Blueprint GrainSack()
    {
        // The profile narrows to 0.08 at height 0.7 and flares again above it; the cord's ring at
        // 0.69 sits in that neck, so move both together.
        var s = new MeshBuilder()
            .Lathe([new(0, 0), new(0.3f, 0.02f), new(0.36f, 0.25f), new(0.32f, 0.55f), new(0.12f, 0.68f), new(0.08f, 0.7f), new(0.14f, 0.82f), new(0, 0.8f)],
                Palette.Sack, Pose.Identity, Shading.Smooth, 10)
            .Torus(0.09f, 0.02f, Palette.Bark, Pose.At(0, 0.69f, 0), segments: 8, sides: 4)
            .Box(new Vector3(0.3f, 0.2f, 0.02f), Palette.Fabric, Pose.At(0, 0.3f, 0.33f).Turned(-8));
        return PropParts.Single("GrainSack", 0.82f, s);
    }

    /// <summary>A metal bucket with water in it.</summary>
    public static Blueprint Bucket() => PropParts.Single("Bucket", 0.3f, new MeshBuilder().Merge(FarmProps.BucketMesh.Value, Pose.Identity));

    /// <summary>A comfy sofa for the living room, 2 long.</summary>
    public static Blueprint Sofa()
    {
        var s = new MeshBuilder()
            .RoundedBox(new Vector3(2f, 0.45f, 0.9f), 0.1f, Palette.Violet, Pose.At(0, 0.225f, 0), 1)
            .RoundedBox(new Vector3(2f, 0.55f, 0.25f), 0.1f, Palette.Violet.Shade(-0.1f), Pose.At(0, 0.7f, -0.33f), 1)
            .RoundedBox(new Vector3(0.25f, 0.35f, 0.9f), 0.08f, Palette.Violet.Shade(-0.1f), Pose.At(0.9f, 0.6f, 0), 1)
            .RoundedBox(new Vector3(0.25f, 0.35f, 0.9f), 0.08f, Palette.Violet.Shade(-0.1f), Pose.At(-0.9f, 0.6f, 0), 1)
            .RoundedBox(new Vector3(0.5f, 0.35f, 0.12f), 0.08f, Palette.Lemon, Pose.At(-0.45f, 0.65f, -0.15f).Turned(-10), 1);
        // One box covers seat, arms and back alike, up to 0.9.
        return PropParts.Single("Sofa", 1f, s).WithSolid(new Vector3(0, 0.45f, 0), new Vector3(2f, 0.9f, 0.9f));
    }

    /// <summary>A round rug, 3 across, flat on the floor.</summary>
    public static Blueprint Rug() =>
        PropParts.Single("Rug", 0.02f, new MeshBuilder()
            .Cylinder(1.5f, 0.015f, Palette.Cherry.Shade(0.2f), Pose.At(0, 0.01f, 0), Shading.Flat, 18)
            .Cylinder(1.2f, 0.017f, Palette.Lemon.Shade(0.2f), Pose.At(0, 0.01f, 0), Shading.Flat, 18)
            .Cylinder(0.7f, 0.019f, Palette.Sky.Shade(0.1f), Pose.At(0, 0.01f, 0), Shading.Flat, 14));

    /// <summary>
    /// Returns the open builder rather than a finished blueprint, so a caller can add to it, as
    /// PartyTable does with its cloth and dishes. Height is measured to the upper face of the top.
    /// </summary>
    public static MeshBuilder TableMesh(float width, float depth, float height, Paint top)
    {
        // Only the top is tiled; the reset keeps the legs and whatever the caller adds next
        // untiled.
        var t = new MeshBuilder().Tiled(0.8f).Box(new Vector3(width, 0.06f, depth), top, Pose.At(0, height - 0.03f, 0)).Tiled(null);
        // The signs place a leg at each corner, 0.1 in from the edges. For the 1.6 × 0.9 × 0.75
        // table that is x = ±0.7 and z = ±0.35, with legs 0.69 tall that end exactly under the
        // top.
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
                t.Box(new Vector3(0.07f, height - 0.06f, 0.07f), Palette.WoodDark, Pose.At(x * (width / 2 - 0.1f), (height - 0.06f) / 2, z * (depth / 2 - 0.1f)));
        return t;
    }

    /// <summary>
    /// Lets a prop be built and given its solid in one expression. The box names no part, unlike
    /// the front door's.
    /// </summary>
    private static Blueprint WithSolid(this Blueprint bp, Vector3 centre, Vector3 size) => bp.AddSolid(centre, size);
}

/*
 * Builds the farm's props as blueprints: each method fills a MeshBuilder with simple shapes placed
 * in the prop's own space and returns the plan, and nothing is put into a scene here. A prop that
 * needs no moving or switching pieces goes through PropParts.Single; the others add named parts
 * with their own pivots, and their shapes are then placed relative to that pivot. Irregular props
 * draw from a Noise with a fixed seed, so the order of the draws decides the shape, and adding or
 * removing one changes everything drawn after it. The egg, bucket and hay bale meshes at the end
 * are shared and get merged into larger props.
 */
using System.Numerics;
using CoopFamily.Content.Art.Meshes;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Art.Textures;

namespace CoopFamily.Content.Art.Props;

/// <summary>
/// The yard: the coop, feeders, trough, well, barn, fences, trees and the back field's set dressing. Sizes are in
/// world units against a hen 0.6 tall; every prop stands on y = 0 with its front towards +Z.
/// </summary>
internal static class FarmProps
{
    /// <summary>The family's coop: a little wooden house on legs with a ramp, and the nest with three eggs in front.</summary>
    public static Blueprint Coop()
    {
        // The height of 2.4 is the roof's top: the walls end at 1.6 and the roof adds 0.8.
        var bp = new Blueprint("Coop", CreatureKind.Still, 2.4f);
        // The tiling set here covers the legs and walls only; Tiled(null) ends it before the door,
        // window, ramp and roof are added.
        var house = new MeshBuilder().Tiled(1f);
        foreach (var x in (ReadOnlySpan<float>)[-0.9f, 0.9f])
            foreach (var z in (ReadOnlySpan<float>)[-0.7f, 0.7f])
                house.Box(new Vector3(0.12f, 0.5f, 0.12f), Palette.WoodDark, Pose.At(x, 0.25f, z));
        // The box is centred on its pose, so 1.05 with a height of 1.1 puts the walls from 0.5,
        // the top of the legs, to 1.6, the foot of the roof.
        house.Box(new Vector3(2f, 1.1f, 1.6f), Palette.Wood, Pose.At(0, 1.05f, 0));
        house.Tiled(null);
        // The front wall lies at z = 0.8, so a box 0.04 deep centred there stands out by 0.02.
        // Without that step the door and wall faces would share a plane and flicker.
        house.Box(new Vector3(0.5f, 0.6f, 0.04f), Palette.Ink.Shade(0.15f), Pose.At(0.3f, 0.85f, 0.8f));
        house.Box(new Vector3(0.4f, 0.35f, 0.04f), Palette.Plaster, Pose.At(-0.5f, 1.15f, 0.8f));
        // The ramp starts at the door's lower edge (0.85 - 0.3 = 0.55) and ends just above the
        // ground, 1 unit in front of the wall.
        house.Beam(new Vector3(0.3f, 0.55f, 0.82f), new Vector3(0.3f, 0.02f, 1.8f), 0.45f, 0.05f, Palette.WoodDark);
        // The quarter turn about Y swaps width and depth: the roof is 2 along X, flush with the
        // side walls, and 2.4 along Z, 0.4 past the front and back.
        house.Prism(new Vector3(2.4f, 0.8f, 2f), Palette.RoofRed, Pose.At(0, 1.6f, 0).Turned(0, 90));
        bp.Part("House", house, texture: Surfaces.Wood);
        var nest = new MeshBuilder()
            .Torus(0.28f, 0.1f, Palette.Hay, Pose.At(0, 0.08f, 0).Scaled(1, 0.7f, 1), Shading.Flat, 12, 6)
            .Cylinder(0.3f, 0.04f, Palette.Hay.Shade(-0.2f), Pose.At(0, 0.01f, 0), segments: 12);
        // The nest and the eggs are separate parts with the same pivot, so both are modelled
        // around the origin. Move one pivot and the other has to follow.
        bp.Part("Nest", nest, new Vector3(-0.9f, 0, 1.4f));
        // The eggs must fit the ring's opening, whose radius is 0.28 - 0.1 = 0.18. The farthest
        // sits 0.103 from the centre and is 0.052 in radius, so it reaches 0.155.
        var eggs = new MeshBuilder();
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.08f, 0.02f), (0.09f, 0.05f), (0.01f, -0.09f)])
            eggs.Merge(EggMesh.Value, Pose.At(x, 0.04f, z));
        bp.Part("Eggs", eggs, new Vector3(-0.9f, 0, 1.4f));
        return bp;
    }

    /// <summary>A chicken feeder: child 0 the base, 1 the tray, 2 the food pile (switched on and off by the levels).</summary>
    public static Blueprint Feeder()
    {
        // ModelAssembler creates the children in plan order, so the child numbers hold only while
        // Base, Tray and Food are added in this order with nothing between them.
        var bp = new Blueprint("Feeder", CreatureKind.Still, 0.45f);
        bp.Part("Base", new MeshBuilder()
            .Cylinder(0.3f, 0.04f, Palette.WoodDark, Pose.Identity, Shading.Flat, 10)
            .Cylinder(0.07f, 0.28f, Palette.Wood, Pose.At(0, 0.04f, 0), Shading.Flat, 8));
        // The profile runs up the outside, over the rim and back down to the axis, which closes
        // the top by itself; only the bottom, starting at radius 0.08, needs a cap. With the pivot
        // at 0.3, the post's top at 0.32 ends inside the tray's floor, which is 0.04 thick.
        bp.Part("Tray", new MeshBuilder()
            .Lathe([new(0.08f, 0), new(0.34f, 0.02f), new(0.38f, 0.1f), new(0.34f, 0.1f), new(0.3f, 0.04f), new(0, 0.04f)],
                Palette.Metal, Pose.Identity, Shading.Flat, 14, capBottom: true, capTop: false), new Vector3(0, 0.3f, 0));
        // The pile's foot has radius 0.3, matching the tray's inner floor, and its pivot of 0.34
        // is that floor's height (0.3 + 0.04).
        var food = new MeshBuilder()
            .Lathe([new(0.3f, 0), new(0.26f, 0.05f), new(0.15f, 0.1f), new(0, 0.12f)], Palette.Grain, Pose.Identity, Shading.Flat, 12, capTop: false);
        var noise = new Noise(81);
        for (var i = 0; i < 14; i++)
        {
            var angle = noise.Range(0, MathF.Tau);
            // Drawing the radius evenly, not the area, gathers the corn towards the middle.
            var r = noise.Range(0.03f, 0.25f);
            // Grains sit lower the farther out they are, following the slope of the pile: 0.101
            // high at r = 0.03 and 0.035 at r = 0.25.
            food.Sphere(0.02f, Palette.Corn, Pose.At(MathF.Cos(angle) * r, 0.11f - r * 0.3f, MathF.Sin(angle) * r), segments: 4, rings: 3);
        }
        bp.Part("Food", food, new Vector3(0, 0.34f, 0));
        return bp;
    }

    /// <summary>A long wooden water trough; its water is a separate, glossy part.</summary>
    public static Blueprint WaterTrough()
    {
        var bp = new Blueprint("WaterTrough", CreatureKind.Still, 0.4f);
        // The feet reach from the ground to 0.06 and the floor begins at 0.05, so they overlap and
        // no gap shows. The side boards end at 0.38.
        var trough = new MeshBuilder().Tiled(0.6f)
            .Box(new Vector3(1.6f, 0.06f, 0.6f), Palette.Wood, Pose.At(0, 0.08f, 0))
            .Box(new Vector3(1.6f, 0.32f, 0.06f), Palette.Wood, Pose.At(0, 0.22f, 0.27f))
            .Box(new Vector3(1.6f, 0.32f, 0.06f), Palette.Wood, Pose.At(0, 0.22f, -0.27f))
            .Box(new Vector3(0.06f, 0.32f, 0.6f), Palette.WoodDark, Pose.At(0.77f, 0.22f, 0))
            .Box(new Vector3(0.06f, 0.32f, 0.6f), Palette.WoodDark, Pose.At(-0.77f, 0.22f, 0))
            .Tiled(null)
            .Box(new Vector3(0.1f, 0.06f, 0.7f), Palette.WoodDark, Pose.At(0.6f, 0.03f, 0))
            .Box(new Vector3(0.1f, 0.06f, 0.7f), Palette.WoodDark, Pose.At(-0.6f, 0.03f, 0));
        bp.Part("Trough", trough, texture: Surfaces.Wood);
        // Added as a ModelPart because it has to set Translucent, without which the vertex alpha
        // of 210 would not blend; such a part also casts no shadow. The box is the trough's size
        // less a 0.06 board on each side (1.6 - 0.12 = 1.48), and its surface at 0.31 stays below
        // the rim.
        bp.Add(new ModelPart("Water", null, new Vector3(0, 0.3f, 0), new MeshBuilder()
            .Box(new Vector3(1.48f, 0.02f, 0.48f), Palette.Water.WithAlpha(210), Pose.Identity).Build("WaterTrough.Water")) { Translucent = true });
        return bp;
    }

    /// <summary>A stone well with a little roof, a crank and a bucket.</summary>
    public static Blueprint Well()
    {
        // The profile climbs the outside, crosses the rim and goes down the inside, and both caps
        // are off to keep the shaft open. The water disc has the shaft's radius, 0.45, so it meets
        // the wall.
        var wall = new MeshBuilder()
            .Lathe([new(0.6f, 0), new(0.62f, 0.7f), new(0.66f, 0.72f), new(0.66f, 0.8f), new(0.45f, 0.8f), new(0.45f, 0.1f)],
                Palette.Stone, Pose.Identity, Shading.Flat, 12, capBottom: false, capTop: false)
            .Cylinder(0.45f, 0.02f, Palette.Water.Shade(-0.4f), Pose.At(0, 0.3f, 0), segments: 12);
        // The posts run from 0.45, hidden in the stone, to 1.95, just inside the roof that starts
        // at 1.9.
        foreach (var x in (ReadOnlySpan<float>)[-0.55f, 0.55f])
            wall.Box(new Vector3(0.1f, 1.5f, 0.1f), Palette.WoodDark, Pose.At(x, 1.2f, 0));
        // A cylinder grows upwards from its pose, so the turn of -90 about Z lays the axle from x
        // = -0.6 to 0.6, across both posts. The rope spans 0.95 to 1.55, from the bucket's rim to
        // the axle.
        wall.Prism(new Vector3(1.1f, 0.5f, 1.5f), Palette.RoofRed, Pose.At(0, 1.9f, 0).Turned(0, 90).Scaled(1.3f, 1, 1))
            .Cylinder(0.05f, 1.2f, Palette.WoodDark, Pose.At(-0.6f, 1.55f, 0).Turned(0, 0, -90), segments: 6)
            .Cylinder(0.012f, 0.6f, Palette.Sack, Pose.At(0, 0.95f, 0), segments: 4)
            .Merge(BucketMesh.Value, Pose.At(0, 0.7f, 0).Scaled(0.8f));
        return PropParts.Single("Well", 2.4f, wall, Surfaces.Brick);
    }

    /// <summary>The big red barn with white trim and a dark open doorway (the rats' home, the corn store).</summary>
    public static Blueprint Barn()
    {
        // The front wall is at z = 4.5, and the doorway is a thin dark box on it, not a hole. Each
        // layer reaches a little farther forward than the one behind it: the doorway to 4.57, its
        // trim to 4.63.
        var barn = new MeshBuilder()
            .Box(new Vector3(7, 4, 9), Palette.BarnRed, Pose.At(0, 2, 0))
            .Prism(new Vector3(7.6f, 2.6f, 9.6f), Palette.Roof, Pose.At(0, 4, 0).Turned(0, 0))
            .Box(new Vector3(3, 3, 0.1f), Palette.Ink.Shade(0.2f), Pose.At(0, 1.5f, 4.52f))
            .Beam(new Vector3(-1.5f, 0, 4.58f), new Vector3(-1.5f, 3, 4.58f), 0.2f, 0.1f, Palette.White)
            .Beam(new Vector3(1.5f, 0, 4.58f), new Vector3(1.5f, 3, 4.58f), 0.2f, 0.1f, Palette.White)
            .Beam(new Vector3(-1.6f, 3.05f, 4.58f), new Vector3(1.6f, 3.05f, 4.58f), 0.2f, 0.1f, Palette.White)
            .Box(new Vector3(1.2f, 1.2f, 0.1f), Palette.White, Pose.At(0, 5, 4.6f))
            .Box(new Vector3(1f, 1f, 0.12f), Palette.Ink.Shade(0.2f), Pose.At(0, 5, 4.6f));
        // The pane is 0.2 smaller than the white board each way, leaving a frame 0.1 wide, and its
        // face at 4.59 lies 0.02 in front of the board's.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            barn.Box(new Vector3(1.2f, 1f, 0.1f), Palette.White, Pose.At(side * 2.6f, 2.6f, 4.52f))
                .Box(new Vector3(1f, 0.8f, 0.12f), Palette.Sky.Shade(-0.2f), Pose.At(side * 2.6f, 2.6f, 4.53f));
        var bp = PropParts.Single("Barn", 6.6f, barn);
        // Hay bales inside the doorway, visible from the yard.
        return bp.Part("Hay", new MeshBuilder().Merge(HayBaleMesh.Value, Pose.At(-0.7f, 0, 3.6f)).Merge(HayBaleMesh.Value, Pose.At(0.6f, 0, 3.8f).Turned(0, 20)));
    }

    /// <summary>One fence section, 2 units long along X: two posts and two rails.</summary>
    public static Blueprint Fence()
    {
        // Posts stand at both ends, centred on x = -1 and 1, so sections placed every 2 units
        // share a post position and the rails run on without a gap.
        var fence = new MeshBuilder();
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            fence.Box(new Vector3(0.14f, 1f, 0.14f), Palette.WoodDark, Pose.At(x, 0.5f, 0))
                .Cone(0.1f, 0.12f, Palette.WoodDark, Pose.At(x, 1f, 0), segments: 4);
        // The rails are set forward to z = 0.05 so that their faces, at 0.08, stand just proud of
        // the posts' at 0.07.
        fence.Box(new Vector3(2f, 0.12f, 0.06f), Palette.Wood, Pose.At(0, 0.75f, 0.05f))
            .Box(new Vector3(2f, 0.12f, 0.06f), Palette.Wood, Pose.At(0, 0.4f, 0.05f));
        return PropParts.Single("Fence", 1.1f, fence);
    }

    /// <summary>A gate 2 units wide: two posts and a door ("Door") hinged at its left post (+X) that turns about Y.</summary>
    public static Blueprint Gate()
    {
        var bp = new Blueprint("Gate", CreatureKind.Still, 1.3f);
        var posts = new MeshBuilder();
        // The posts' inner faces are at x = -0.96 and 0.96, which leaves 0.01 on each side of the
        // 1.9 wide door.
        foreach (var x in (ReadOnlySpan<float>)[-1.05f, 1.05f])
            posts.Box(new Vector3(0.18f, 1.3f, 0.18f), Palette.WoodDark, Pose.At(x, 0.65f, 0)).Sphere(0.12f, Palette.WoodDark, Pose.At(x, 1.35f, 0), Shading.Flat, 6, 4);
        bp.Part("Posts", posts);
        // The door is modelled from its hinge: everything lies between x = 0 and -1.9, so turning
        // the part swings it instead of spinning it about its middle.
        var door = new MeshBuilder()
            .Box(new Vector3(1.9f, 0.12f, 0.06f), Palette.Wood, Pose.At(-0.95f, 0.9f, 0))
            .Box(new Vector3(1.9f, 0.12f, 0.06f), Palette.Wood, Pose.At(-0.95f, 0.35f, 0))
            .Beam(new Vector3(-0.05f, 0.35f, 0.04f), new Vector3(-1.85f, 0.9f, 0.04f), 0.12f, 0.05f, Palette.Wood);
        foreach (var x in (ReadOnlySpan<float>)[-0.05f, -1.85f])
            door.Box(new Vector3(0.1f, 0.8f, 0.07f), Palette.Wood, Pose.At(x, 0.62f, 0));
        // The pivot puts the hinge edge at x = 0.95 and the free edge at -0.95.
        return bp.Part("Door", door, new Vector3(0.95f, 0, 0));
    }

    /// <summary>A round, leafy low-poly tree about 3.5 units tall; <paramref name="variant"/> 0..2 changes its shape and green.</summary>
    public static Blueprint Tree(int variant)
    {
        // Each variant has its own seed, so its crown differs from the others but is the same on
        // every build.
        var noise = new Noise(100 + (ulong)variant);
        // Trunks are 2.4, 2.8 and 3.2 tall for variants 0 to 2.
        var height = 2.4f + 0.4f * variant;
        var tree = new MeshBuilder()
            .Cylinder(0.22f, height, Palette.Bark, Pose.Identity, Shading.Flat, 7, 0.14f);
        // Any variant other than 0 and 1 gets the yellowish green.
        var green = variant switch { 0 => Palette.Leaf, 1 => Palette.LeafDark.Shade(0.15f), _ => Palette.Leaf.Mix(Palette.Lemon, 0.25f) };
        for (var i = 0; i < 4; i++)
        {
            // Lumps 1 to 3 stand a third of a turn apart, plus up to 1 radian (about 57 degrees),
            // so two neighbours keep at least 63 degrees between them. Lump 0 ignores its angle,
            // but the draw still moves the noise on.
            var angle = i * MathF.Tau / 3 + noise.Range(0, 1);
            var offset = i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(angle) * 0.55f, noise.Range(-0.4f, 0.1f), MathF.Sin(angle) * 0.55f);
            // Lump 0 is the large middle of the crown. The last argument is a seed, different for
            // every lump: variant 2 uses 220 to 223.
            tree.Lump(i == 0 ? 1.05f : 0.7f, green.Shade(noise.Range(-0.12f, 0.08f)), Pose.At(new Vector3(0, height + 0.3f, 0) + offset), (uint)(200 + variant * 10 + i));
        }
        return PropParts.Single("Tree" + variant, height + 1.3f, tree);
    }

    /// <summary>A bush about 1 unit tall and 1.6 wide: big enough for a chick to hide behind.</summary>
    public static Blueprint Bush(int variant)
    {
        var noise = new Noise(300 + (ulong)variant);
        var bush = new MeshBuilder();
        // The four lumps are spaced evenly along X at -0.57, -0.19, 0.19 and 0.57. Arguments are
        // evaluated left to right, so each lump draws radius, shade, height and depth in that
        // order.
        for (var i = 0; i < 4; i++)
            bush.Lump(noise.Range(0.42f, 0.58f), Palette.LeafDark.Shade(noise.Range(0, 0.2f)),
                Pose.At((i - 1.5f) * 0.38f, 0.42f + noise.Range(-0.05f, 0.12f), noise.Range(-0.15f, 0.15f)), (uint)(310 + variant * 10 + i));
        // The blossoms all sit at z = 0.45, on the front only, alternating pink and white from
        // pink.
        for (var i = 0; i < 5; i++)
            bush.Sphere(0.06f, i % 2 == 0 ? Palette.Pink : Palette.White,
                Pose.At(noise.Range(-0.7f, 0.7f), noise.Range(0.5f, 0.85f), 0.45f), segments: 5, rings: 3);
        return PropParts.Single("Bush" + variant, 1f, bush);
    }

    /// <summary>A little patch of five flowers in mixed colours.</summary>
    public static Blueprint Flowers()
    {
        var noise = new Noise(400);
        var patch = new MeshBuilder();
        for (var i = 0; i < 5; i++)
        {
            var at = new Vector3(noise.Range(-0.3f, 0.3f), 0, noise.Range(-0.3f, 0.3f));
            // The stem's height is also where the flower's centre and petals go, so the bloom
            // stays on its stem.
            var h = noise.Range(0.22f, 0.38f);
            patch.Cylinder(0.012f, h, Palette.LeafDark, Pose.At(at), segments: 4)
                .Sphere(0.045f, Palette.Lemon, Pose.At(at + new Vector3(0, h, 0)), segments: 6, rings: 4);
            for (var p = 0; p < 5; p++)
            {
                var a = p * MathF.Tau / 5;
                // Five flattened petals stand 72 degrees apart around the centre, one colour per
                // flower. With five flowers and six festive colours none repeats, and the
                // remainder keeps the index valid if either count changes.
                patch.Sphere(0.04f, Palette.Festive[i % Palette.Festive.Count], Pose.At(at + new Vector3(MathF.Cos(a) * 0.06f, h, MathF.Sin(a) * 0.06f)).Scaled(1, 0.4f, 1), segments: 5, rings: 3);
            }
        }
        return PropParts.Single("Flowers", 0.45f, patch);
    }

    /// <summary>A grey faceted boulder about 0.7 units tall.</summary>
    public static Blueprint Rock(int variant) =>
        PropParts.Single("Rock" + variant, 0.7f, new MeshBuilder()
            .Lump(0.5f, Palette.Stone.Shade(-0.05f * variant), Pose.At(0, 0.25f, 0).Scaled(1.2f, 0.8f, 1), (uint)(500 + variant), 0.22f, 7, 5)
            .Lump(0.28f, Palette.StoneDark, Pose.At(0.5f, 0.12f, 0.2f), (uint)(510 + variant), 0.25f, 6, 4));

    /// <summary>A rectangular hay bale, 1.1 × 0.6 × 0.7, with twine.</summary>
    public static Blueprint HayBale() => PropParts.Single("HayBale", 0.6f, new MeshBuilder().Merge(HayBaleMesh.Value, Pose.Identity));

    /// <summary>A scarecrow about 2 units tall: a post, a checked shirt, a sack head and a straw hat.</summary>
    public static Blueprint Scarecrow()
    {
        // The face is placed at z = 0.2 and beyond because the head's radius is 0.22, which brings
        // the eyes and mouth to its front surface.
        var s = new MeshBuilder()
            .Box(new Vector3(0.1f, 1.7f, 0.1f), Palette.WoodDark, Pose.At(0, 0.85f, 0))
            .Box(new Vector3(1.4f, 0.08f, 0.08f), Palette.WoodDark, Pose.At(0, 1.35f, 0))
            .RoundedBox(new Vector3(0.6f, 0.6f, 0.3f), 0.1f, Palette.Fabric, Pose.At(0, 1.25f, 0))
            .Capsule(0.09f, 0.5f, Palette.Fabric.Shade(-0.1f), Pose.At(0.5f, 1.36f, 0).Turned(0, 0, 90), segments: 6, capRings: 1)
            .Capsule(0.09f, 0.5f, Palette.Fabric.Shade(-0.1f), Pose.At(-0.5f, 1.36f, 0).Turned(0, 0, 90), segments: 6, capRings: 1)
            .Sphere(0.22f, Palette.Sack, Pose.At(0, 1.8f, 0))
            .Cylinder(0.36f, 0.03f, Palette.Hay, Pose.At(0, 1.95f, 0), Shading.Flat, 10)
            .Cylinder(0.18f, 0.22f, Palette.Hay, Pose.At(0, 1.96f, 0), Shading.Flat, 8, 0.14f)
            .Sphere(0.03f, Palette.Ink, Pose.At(0.07f, 1.84f, 0.2f), segments: 4, rings: 3)
            .Sphere(0.03f, Palette.Ink, Pose.At(-0.07f, 1.84f, 0.2f), segments: 4, rings: 3)
            .Box(new Vector3(0.14f, 0.02f, 0.02f), Palette.Ink, Pose.At(0, 1.73f, 0.21f));
        // Cones point up by default; turning by -90 about Z aims one along +X and by 90 along -X,
        // so the straw sticks out of both sleeves.
        foreach (var x in (ReadOnlySpan<float>)[0.78f, -0.78f])
            s.Cone(0.07f, 0.14f, Palette.Hay, Pose.At(x, 1.36f, 0).Turned(0, 0, x > 0 ? -90 : 90), segments: 5);
        return PropParts.Single("Scarecrow", 2.2f, s);
    }

    /// <summary>A ribbed orange pumpkin about 0.45 units tall with a green stem.</summary>
    public static Blueprint Pumpkin()
    {
        var p = new MeshBuilder();
        // Six overlapping lobes, every second one 6% darker, make the ribs.
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6;
            // The turn by minus the lobe's angle, converted to degrees, points its own X axis away
            // from the middle, so the 0.6 scale thins it in that direction and leaves it wide
            // around the rim. For i = 1 the angle is 60 degrees and the turn -60.
            p.Sphere(0.2f, Palette.Pumpkin.Shade(i % 2 == 0 ? 0 : -0.06f), Pose.At(MathF.Cos(a) * 0.1f, 0.2f, MathF.Sin(a) * 0.1f).Turned(0, -a * 180 / MathF.PI).Scaled(0.6f, 0.95f, 1f), segments: 8, rings: 6);
        }
        // The stem starts at 0.36, below the lobes' top at 0.39, so its tilted foot stays buried.
        p.Cylinder(0.03f, 0.12f, Palette.LeafDark, Pose.At(0, 0.36f, 0).Turned(0, 0, 12), Shading.Flat, 5, 0.02f);
        return PropParts.Single("Pumpkin", 0.5f, p);
    }

    /// <summary>
    /// The profile begins and ends on the axis, so the shell is closed without caps. The egg stands
    /// on y = 0, so a pose gives the height of its base, not its middle.
    /// </summary>
    internal static readonly Made<Platform.Rendering.Mesh> EggMesh = new(() => new MeshBuilder()
        .Lathe([new(0, 0), new(0.035f, 0.006f), new(0.05f, 0.03f), new(0.052f, 0.06f), new(0.045f, 0.095f), new(0.03f, 0.122f), new(0, 0.14f)],
            Palette.EggShell, Pose.Identity, segments: 10).Build("egg"));

    /// <summary>
    /// Both caps are off because the profile goes from the axis up the outside and down the inside
    /// back to it. The water disc, radius 0.17 at height 0.22, fits within the inner wall, about
    /// 0.18 there.
    /// </summary>
    internal static readonly Made<Platform.Rendering.Mesh> BucketMesh = new(() => new MeshBuilder()
        .Lathe([new(0, 0), new(0.17f, 0), new(0.21f, 0.3f), new(0.19f, 0.3f), new(0.155f, 0.03f), new(0, 0.03f)], Palette.Metal, Pose.Identity, Shading.Flat, 12, false, false)
        .Torus(0.2f, 0.01f, Palette.MetalDark, Pose.At(0, 0.3f, 0).Turned(90).Scaled(1, 1, 1), segments: 12, sides: 4)
        .Cylinder(0.17f, 0.01f, Palette.Water, Pose.At(0, 0.22f, 0), segments: 12)
        .Build("bucket"));

    /// <summary>
    /// The twine is two thin boxes through the whole bale, 0.02 taller and deeper than it, so just
    /// 0.01 shows on each face.
    /// </summary>
    internal static readonly Made<Platform.Rendering.Mesh> HayBaleMesh = new(() => new MeshBuilder()
        .RoundedBox(new Vector3(1.1f, 0.6f, 0.7f), 0.08f, Palette.Hay, Pose.At(0, 0.3f, 0), 1, Shading.Flat)
        .Box(new Vector3(0.05f, 0.62f, 0.72f), Palette.Bark, Pose.At(-0.3f, 0.3f, 0))
        .Box(new Vector3(0.05f, 0.62f, 0.72f), Palette.Bark, Pose.At(0.3f, 0.3f, 0))
        .Build("hay-bale"));
}

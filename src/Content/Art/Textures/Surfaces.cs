/*
 * Builds nine named textures in code, each held in a static field that wraps its maker and is read
 * through a public property. The makers share one route: fill a square TextureCanvas from a colour
 * or a per-pixel function, in some cases draw shapes over it, then convert it with ToTexture. Fill
 * passes pixel centres, so coordinates run from 0.5 to 127.5, and the row and column arithmetic
 * depends on that. Seeds and hash salts are constants, which ties each picture to the exact
 * numbers and to the order of random draws.
 */
using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Art.Textures;

/// <summary>
/// Tileable textures for the world: ground, planks, walls, floors and roofs. Each repeats seamlessly, is 128×128
/// and is made once on first use, the same bytes every run.
/// </summary>
public static class Surfaces
{
    /// <summary>
    /// The noise scales, planks, bricks and tiles divide this evenly (128 / 16 = 8 noise cells, 128
    /// / 4 = 32 pixels a plank). The shingle width and count in MakeRoof are literals that multiply
    /// to 128, so they must change with it.
    /// </summary>
    private const int Size = 128;

    private static readonly Made<TextureData> GrassTexture = new(() => Ground("grass", 31, Palette.Grass, Palette.GrassDark, blades: true));
    private static readonly Made<TextureData> PathTexture = new(() => Ground("path", 32, Palette.Dirt, Palette.Dirt.Shade(-0.25f), blades: false));
    private static readonly Made<TextureData> MudTexture = new(MakeMud);
    private static readonly Made<TextureData> WoodTexture = new(MakeWood);
    private static readonly Made<TextureData> BrickTexture = new(MakeBrick);
    private static readonly Made<TextureData> TileTexture = new(MakeTiles);
    private static readonly Made<TextureData> RoofTexture = new(MakeRoof);
    private static readonly Made<TextureData> CheckerTexture = new(MakeChecker);
    private static readonly Made<TextureData> BallTexture = new(MakeBall);

    /// <summary>Meadow grass with darker tufts and blades.</summary>
    public static TextureData Grass => GrassTexture.Value;

    /// <summary>A sandy farm path with pebbles.</summary>
    public static TextureData Path => PathTexture.Value;

    /// <summary>Wet, glossy mud with puddle highlights.</summary>
    public static TextureData Mud => MudTexture.Value;

    /// <summary>Horizontal planks with grain and knots: fences, the coop, the barn's trim, tables.</summary>
    public static TextureData Wood => WoodTexture.Value;

    /// <summary>Red brick in running bond: the farmhouse, the well.</summary>
    public static TextureData Brick => BrickTexture.Value;

    /// <summary>Cream and blue checked kitchen tiles.</summary>
    public static TextureData KitchenTiles => TileTexture.Value;

    /// <summary>Overlapping roof shingles.</summary>
    public static TextureData Roof => RoofTexture.Value;

    /// <summary>Black and white checks, four by four: the finish line and its banner.</summary>
    public static TextureData Checker => CheckerTexture.Value;

    /// <summary>The ball's coat: six bright segments from pole to pole (u around), white caps.</summary>
    public static TextureData BallStripes => BallTexture.Value;

    /// <summary>Every world texture, for the gallery and for tests.</summary>
    public static IReadOnlyList<TextureData> All => [Grass, Path, Mud, Wood, Brick, KitchenTiles, Roof, Checker, BallStripes];

    private static TextureData Ground(string name, uint seed, Paint light, Paint dark, bool blades)
    {
        var canvas = new TextureCanvas(Size, Size).Fill((x, y) =>
        {
            // The scaled coordinate spans 0 to 8 across the canvas, and the same 8 goes in as the
            // third argument; change the divisor in both places together.
            var n = Noise.Fractal(x / 16f, y / 16f, Size / 16, seed);
            var fine = Noise.Value(x / 4f, y / 4f, Size / 4, seed + 9);
            // The mix is all light up to n = 0.35 and all dark from about 0.91 (0.35 + 1 / 1.8). A
            // fine value of 0.5 leaves the brightness alone.
            return light.Mix(dark, Math.Clamp((n - 0.35f) * 1.8f, 0f, 1f)).Shade((fine - 0.5f) * 0.1f);
        });
        // One seeded generator feeds the loop, so adding, removing or reordering a draw changes
        // the blades or pebbles that come after it.
        var noise = new Noise(seed);
        var count = blades ? 220 : 90;
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2(noise.Range(2, Size - 2), noise.Range(4, Size - 2));
            if (blades)
            {
                // Row 0 is the top of the picture, so subtracting from Y makes the blade grow
                // upward, 3 to 7 pixels.
                var tip = at + new Vector2(noise.Range(-2.5f, 2.5f), -noise.Range(3, 7));
                canvas.Line(at, tip, 1.1f, (noise.Next() < 0.5f ? light.Shade(0.25f) : dark.Shade(-0.15f)).WithAlpha(200));
            }
            else
            {
                var stone = Palette.Stone.Mix(light, noise.Next() * 0.5f);
                var radius = noise.Range(1f, 2.6f);
                // The shadow goes down before the stone and 0.6 pixels lower, so only a thin dark
                // rim shows beneath it.
                canvas.Circle(at + new Vector2(0, 0.6f), radius, stone.Shade(-0.35f).WithAlpha(160));
                canvas.Circle(at, radius, stone);
            }
        }
        return canvas.ToTexture(name);
    }

    private static TextureData MakeMud()
    {
        var canvas = new TextureCanvas(Size, Size).Fill((x, y) =>
        {
            var n = Noise.Fractal(x / 16f, y / 16f, Size / 16, 41, 4);
            // Wetness starts at n = 0.55 and is full near 0.72; the 0.6 factor below keeps some
            // mud colour in even the wettest spot.
            var wet = Math.Clamp((n - 0.55f) * 6f, 0f, 1f);
            return Palette.Mud.Mix(Palette.Mud.Shade(-0.3f), Noise.Value(x / 4f, y / 4f, Size / 4, 42)).Mix(Paint.Hex(0x8C6A4E), wet * 0.6f);
        });
        var noise = new Noise(43);
        for (var i = 0; i < 24; i++)
            canvas.Circle(new Vector2(noise.Range(4, Size - 4), noise.Range(4, Size - 4)), noise.Range(1f, 2.2f), Palette.White.WithAlpha(120));
        return canvas.ToTexture("mud");
    }

    private static TextureData MakeWood()
    {
        const int planks = 4;
        const float plank = Size / (float)planks;
        var canvas = new TextureCanvas(Size, Size).Fill((x, y) =>
        {
            var row = (int)(y / plank);
            var tone = Noise.Hash(row, 0, 51);
            // The noise bends y before the sine, which turns straight stripes, about 4.5 pixels
            // apart, into wavy grain. Adding the row to the seed gives each plank its own pattern.
            var grain = MathF.Sin((y + Noise.Fractal(x / 32f, y / 8f, Size / 32, 52 + (uint)row) * 14f) * 1.4f);
            // Since grain runs from -1 to 1, the share of dark wood stays between 0.06 and 0.30.
            var colour = Palette.Wood.Shade((tone - 0.5f) * 0.22f).Mix(Palette.WoodDark, 0.18f + 0.12f * grain);
            var edge = y - row * plank;
            // With pixel centres at 0.5, 1.5 and so on, just the first and last pixel row of a
            // plank pass (0.5 and 31.5), so neighbouring planks meet in a dark line two pixels
            // wide.
            return edge < 1.5f || edge > plank - 1.5f ? Palette.WoodDark.Shade(-0.25f) : colour;
        });
        var noise = new Noise(53);
        for (var i = 0; i < 5; i++)
        {
            // Adding half a plank centres the knot: row 2 gives 2.5 * 32 = 80, well clear of the
            // gaps.
            var knot = new Vector2(noise.Range(8, Size - 8), (noise.Below(planks) + 0.5f) * plank);
            canvas.Ring(knot, 3f, 1.4f, Palette.WoodDark.Shade(-0.2f));
            canvas.Circle(knot, 1.6f, Palette.WoodDark);
        }
        return canvas.ToTexture("wood");
    }

    private static TextureData MakeBrick()
    {
        const int rows = 8;
        const int across = 4;
        const float height = Size / (float)rows;
        const float width = Size / (float)across;
        var mortar = Paint.Hex(0xE8DCC8);
        var canvas = new TextureCanvas(Size, Size).Fill(mortar);
        for (var row = 0; row < rows; row++)
            for (var col = -1; col <= across; col++)
            {
                var shift = (row & 1) == 0 ? 0f : width / 2;
                // The 1.5 pixel inset on each side leaves a 3 pixel mortar joint between bricks.
                var min = new Vector2(col * width + shift + 1.5f, row * height + 1.5f);
                var max = new Vector2((col + 1) * width + shift - 1.5f, (row + 1) * height - 1.5f);
                // In odd rows column -1 covers -16 to 16 and column 3 covers 112 to 144, two
                // halves of one brick across the seam. Both wrap to 3 and so get the same tone.
                // Adding across is needed because -1 % 4 is -1 in C#.
                var wrappedCol = ((col % across) + across) % across;
                var tone = Noise.Hash(wrappedCol, row, 61);
                canvas.RoundedRect(min, max, 1.5f, Palette.Brick.Shade((tone - 0.5f) * 0.3f));
            }
        return canvas.ToTexture("brick");
    }

    private static TextureData MakeTiles()
    {
        const int across = 4;
        const float tile = Size / (float)across;
        var canvas = new TextureCanvas(Size, Size).Fill(Paint.Hex(0xD9D3C7));
        for (var row = 0; row < across; row++)
            for (var col = 0; col < across; col++)
            {
                var colour = ((row + col) & 1) == 0 ? Paint.Hex(0xFFF8E8) : Paint.Hex(0x7FB7E6);
                var min = new Vector2(col * tile + 1.5f, row * tile + 1.5f);
                var max = new Vector2((col + 1) * tile - 1.5f, (row + 1) * tile - 1.5f);
                canvas.RoundedRect(min, max, 2f, colour);
                canvas.Line(min + new Vector2(4, 4), min + new Vector2(10, 4), 1.5f, Palette.White.WithAlpha(170));
            }
        return canvas.ToTexture("kitchen-tiles");
    }

    private static TextureData MakeChecker()
    {
        const float square = Size / 4f;
        return new TextureCanvas(Size, Size).Fill((x, y) =>
            (((int)(x / square) + (int)(y / square)) & 1) == 0 ? Paint.Hex(0xFAFAFA) : Paint.Hex(0x26262E)).ToTexture("checker");
    }

    private static TextureData MakeBall()
    {
        var colours = Palette.Festive;
        return new TextureCanvas(Size, Size).Fill((x, y) =>
        {
            // Distance to the nearer of the top and bottom edges as a fraction of the height;
            // below 0.1 means 13 white pixel rows at each end.
            var cap = MathF.Min(y, Size - y) / Size;
            if (cap < 0.1f) return Palette.White;
            // The number of segments follows the palette's colour count, and the remainder keeps
            // the index inside the list.
            var band = (int)(x / (Size / (float)colours.Count)) % colours.Count;
            return colours[band].Shade(0.05f);
        }).ToTexture("ball");
    }

    private static TextureData MakeRoof()
    {
        const int rows = 8;
        const float height = Size / (float)rows;
        var canvas = new TextureCanvas(Size, Size).Fill((x, y) =>
        {
            var row = (int)(y / height);
            var shift = (row & 1) == 0 ? 0f : 8f;
            // The remainder joins the shingle cut by the seam in odd rows: x = 127.5 gives 135.5 /
            // 16, column 8, which becomes 0, the same as at x = 0.5.
            var col = (int)((x + shift) / 16f) % 8;
            var local = y - row * height;
            var tone = Noise.Hash(col, row, 71);
            // Each course darkens by up to 0.25 toward its lower edge, then starts bright again,
            // which makes the rows look overlapped.
            return Palette.RoofRed.Shade((tone - 0.5f) * 0.2f - local / height * 0.25f);
        });
        return canvas.ToTexture("roof");
    }
}

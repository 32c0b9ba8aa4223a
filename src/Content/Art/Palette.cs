/*
 * Names the art's colours as read-only Paint values, each split by Paint.Hex into red, green and
 * blue with alpha 255. Builders do not edit a colour; they call Shade, Mix or WithAlpha, which
 * return a new Paint and leave the shared one as it was. Static fields are set in the order they
 * are written, and the list at the end copies six of the fields above it, so it has to stay below
 * them.
 */
namespace CoopFamily.Content.Art;

/// <summary>
/// The game's colours: saturated but soft, so that characters read against the grass and the sky.
/// Every model, texture and sprite takes its colours from here.
/// </summary>
public static class Palette
{
    public static readonly Paint White = Paint.Hex(0xFFFFFF);
    /// <summary>
    /// Near-black with a violet cast, not pure black. Openings lighten it further: the coop's door
    /// uses Shade(0.15), which moves (43, 34, 51) to (75, 67, 82).
    /// </summary>
    public static readonly Paint Ink = Paint.Hex(0x2B2233);
    public static readonly Paint EyeWhite = Paint.Hex(0xFBFBF4);

    // Chickens
    public static readonly Paint HenFeather = Paint.Hex(0xC9733A);
    public static readonly Paint HenCream = Paint.Hex(0xF3DDB3);
    /// <summary>
    /// Hex reads the digits in pairs: 0xB8452C gives red 184, green 69 and blue 44.
    /// </summary>
    public static readonly Paint RoosterRed = Paint.Hex(0xB8452C);
    public static readonly Paint RoosterGold = Paint.Hex(0xE9A23B);
    public static readonly Paint PlumeGreen = Paint.Hex(0x2E6B5A);
    public static readonly Paint PlumeBlack = Paint.Hex(0x2C3440);
    public static readonly Paint Comb = Paint.Hex(0xE8413C);
    public static readonly Paint Beak = Paint.Hex(0xF4B632);
    public static readonly Paint Leg = Paint.Hex(0xF0A43A);
    public static readonly Paint ChickYellow = Paint.Hex(0xFFDD55);
    public static readonly Paint ChickFluff = Paint.Hex(0xFFEFA0);
    public static readonly Paint EggShell = Paint.Hex(0xF7EBD5);

    // Enemies
    public static readonly Paint ScorpionShell = Paint.Hex(0x3B3F8C);
    public static readonly Paint ScorpionSting = Paint.Hex(0xD94A7A);
    public static readonly Paint RatFur = Paint.Hex(0x8C8596);
    public static readonly Paint RatPink = Paint.Hex(0xF2A7B4);
    public static readonly Paint FoxOrange = Paint.Hex(0xE8702A);
    public static readonly Paint FoxWhite = Paint.Hex(0xFFF3E6);
    public static readonly Paint FoxDark = Paint.Hex(0x4A2E2A);
    public static readonly Paint SnakeGreen = Paint.Hex(0x5BBF4E);
    public static readonly Paint SnakeBelly = Paint.Hex(0xE7EE8A);
    public static readonly Paint Tongue = Paint.Hex(0xE8344E);

    // Farm
    public static readonly Paint Grass = Paint.Hex(0x79C455);
    public static readonly Paint GrassDark = Paint.Hex(0x4E9A3C);
    /// <summary>
    /// Base of two tree greens. Variant 0 takes it as it is; variant 2 mixes in a quarter of Lemon,
    /// which turns (79, 174, 74) into (123, 188, 78).
    /// </summary>
    public static readonly Paint Leaf = Paint.Hex(0x4FAE4A);
    public static readonly Paint LeafDark = Paint.Hex(0x2F7F3D);
    public static readonly Paint Bark = Paint.Hex(0x8A5A3B);
    public static readonly Paint Dirt = Paint.Hex(0xC79A63);
    public static readonly Paint Mud = Paint.Hex(0x6E4A2F);
    public static readonly Paint Wood = Paint.Hex(0xC98B4E);
    public static readonly Paint WoodDark = Paint.Hex(0x8E5A33);
    public static readonly Paint BarnRed = Paint.Hex(0xC8423A);
    public static readonly Paint Roof = Paint.Hex(0x5E6B8C);
    public static readonly Paint RoofRed = Paint.Hex(0xA63A36);
    /// <summary>
    /// Boulders darken this by 5% per variant, so variant 2 moves a tenth of the way to black and
    /// red 167 becomes 150.
    /// </summary>
    public static readonly Paint Stone = Paint.Hex(0xA7A9AE);
    public static readonly Paint StoneDark = Paint.Hex(0x7D8087);
    public static readonly Paint Brick = Paint.Hex(0xC0634A);
    public static readonly Paint Plaster = Paint.Hex(0xF4E7CE);
    /// <summary>
    /// Opaque here. A see-through surface needs both WithAlpha and a part marked Translucent, as
    /// the trough's water has.
    /// </summary>
    public static readonly Paint Water = Paint.Hex(0x4FB3E8);
    public static readonly Paint Hay = Paint.Hex(0xEFC95B);
    public static readonly Paint Pumpkin = Paint.Hex(0xF08A24);
    public static readonly Paint Corn = Paint.Hex(0xF7D147);
    public static readonly Paint Grain = Paint.Hex(0xE0B45C);
    public static readonly Paint Bread = Paint.Hex(0xD8924A);
    public static readonly Paint Worm = Paint.Hex(0xF08C9A);
    public static readonly Paint Herb = Paint.Hex(0x6FCF6A);
    public static readonly Paint Metal = Paint.Hex(0xB9C3CC);
    public static readonly Paint MetalDark = Paint.Hex(0x6F7A86);
    public static readonly Paint Fabric = Paint.Hex(0x5D8FD6);
    public static readonly Paint Sack = Paint.Hex(0xD9C08F);

    // Festive
    public static readonly Paint Pink = Paint.Hex(0xFF8FB8);
    public static readonly Paint Sky = Paint.Hex(0x8FD3FF);
    public static readonly Paint Violet = Paint.Hex(0xA98BFF);
    public static readonly Paint Lemon = Paint.Hex(0xFFE45C);
    public static readonly Paint Mint = Paint.Hex(0x7EE0B5);
    /// <summary>
    /// First entry of Festive, so the first flower of a patch wears it. Moving it below that list
    /// would put a default Paint, transparent black, into the list.
    /// </summary>
    public static readonly Paint Cherry = Paint.Hex(0xF2545B);
    public static readonly Paint Glow = Paint.Hex(0xFFF59A);

    /// <summary>Balloon, flag and confetti colours, in a fixed order.</summary>
    public static readonly IReadOnlyList<Paint> Festive = [Cherry, Lemon, Sky, Mint, Pink, Violet];
}

/*
 * Draws the pictures for buttons, panels, badges and particles in code, so no image is loaded.
 * Each private field holds a paint recipe that runs when the public property of the matching name
 * first asks for its value; All asks for every one. A recipe goes through Make, which hands it a
 * canvas to paint and turns the result into a named texture. Coordinates are absolute pixels with
 * y growing downwards, and later shapes cover earlier ones, so the order of calls inside a recipe
 * matters.
 */
using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Art.Textures;

/// <summary>
/// Pictures for the user interface, on transparent backgrounds. Glyph icons (eat, peck, pause, play, home, …) are
/// white so that a button's colour shows through a tint; badges (coin, star, lock, heart) carry their own colours.
/// Icons are 96×96; the joystick and panels are larger. Each is made once on first use.
/// </summary>
public static class Sprites
{
    /// <summary>
    /// The recipes are written in pixel positions for this side, so changing it alone would crop or
    /// pad the icons, not scale them.
    /// </summary>
    private const int Icon = 96;
    private static readonly Paint Glyph = Palette.White;
    private static readonly Paint Outline = Palette.Ink.WithAlpha(200);

    private static readonly Made<TextureData> JoystickBaseSprite = new(() => Make("joystick-base", 192, c =>
    {
        // The canvas is 192 wide, so 96 is its centre and the disc of radius 92 leaves a margin of
        // 4.
        var m = new Vector2(96);
        c.Circle(m, 92, Palette.Ink.WithAlpha(70)).Ring(m, 88, 6, Palette.White.WithAlpha(170));
        // One arrowhead for each of right, down, left and up, since positive angles turn towards
        // growing y.
        foreach (var angle in (ReadOnlySpan<float>)[0, 90, 180, 270])
        {
            // At 0 degrees the tip is (170, 96) and the two back corners are (158, 105) and (158,
            // 87).
            var d = Direction(angle);
            var tip = m + d * 74;
            // Swapping the components and negating one turns the direction by a right angle, which
            // gives half the arrow's width.
            var side = new Vector2(-d.Y, d.X) * 9;
            c.Polygon([tip, tip - d * 12 + side, tip - d * 12 - side], Palette.White.WithAlpha(190));
        }
    }));

    /// <summary>
    /// The dark disc goes first and 3 pixels lower, so the white one leaves a crescent of it as a
    /// shadow.
    /// </summary>
    private static readonly Made<TextureData> JoystickKnobSprite = new(() => Make("joystick-knob", 96, c =>
        c.Circle(new Vector2(48, 51), 40, Palette.Ink.WithAlpha(90)).Circle(new Vector2(48), 40, Palette.White.WithAlpha(235))
         .Circle(new Vector2(48), 30, Palette.Sky.WithAlpha(230)).Circle(new Vector2(40, 38), 9, Palette.White.WithAlpha(150))));

    /// <summary>
    /// The shadow reaches y = 51 + 44 = 95, just inside the 96 pixel canvas; a larger radius or
    /// offset would be cut off at the bottom.
    /// </summary>
    private static readonly Made<TextureData> RoundButtonSprite = new(() => Make("button-round", Icon, c =>
        c.Circle(new Vector2(48, 51), 44, Palette.Ink.WithAlpha(90)).Circle(new Vector2(48), 44, Palette.White)
         .Circle(new Vector2(48), 38, Paint.Hex(0xF2F2F2)).Circle(new Vector2(38, 34), 10, Palette.White.WithAlpha(160))));

    /// <summary>
    /// The shadow ends 4 pixels below the white face, and the cream area is inset by 7 on every
    /// side to leave the rim. Its radius is smaller than the outer one so that the rim stays nearly
    /// even round the corners.
    /// </summary>
    private static readonly Made<TextureData> PanelSprite = new(() => Make("panel", 128, c =>
        c.RoundedRect(new Vector2(2, 6), new Vector2(126, 126), 22, Palette.Ink.WithAlpha(80))
         .RoundedRect(new Vector2(2, 2), new Vector2(126, 122), 22, Palette.White)
         .RoundedRect(new Vector2(9, 9), new Vector2(119, 115), 16, Paint.Hex(0xFFF6E0))));

    /// <summary>
    /// The shape is 15 high with a radius of 7, so its ends are almost half circles.
    /// </summary>
    private static readonly Made<TextureData> BarSprite = new(() => Make("bar", 64, 16, c =>
        c.RoundedRect(new Vector2(0.5f), new Vector2(63.5f, 15.5f), 7, Palette.White)));

    private static readonly Made<TextureData> EatSprite = new(() => Make("icon-eat", Icon, c =>
    {
        // A corn cob with two leaves.
        c.Polygon([new(30, 78), new(18, 46), new(40, 70)], Glyph).Polygon([new(66, 78), new(78, 46), new(56, 70)], Glyph);
        // Painted after the leaves so that it covers their inner corners and they seem to grow
        // from behind the cob.
        c.RoundedRect(new Vector2(36, 14), new Vector2(60, 76), 12, Glyph);
        // Six rows of three kernels. Rows are 9 apart, so y / 9 rises by one each row (2, 3, 4, …)
        // and its parity shifts every other row by 2.
        for (var y = 22; y < 72; y += 9)
            for (var x = 41; x < 58; x += 8)
                c.Circle(new Vector2(x + (y / 9 % 2) * 2, y), 2.2f, Palette.Ink.WithAlpha(120));
    }));

    private static readonly Made<TextureData> PeckSprite = new(() => Make("icon-peck", Icon, c =>
    {
        // A beak striking, with speed lines.
        c.Polygon([new(20, 34), new(78, 48), new(20, 62)], Glyph);
        // The dark line stops short of the tip and splits the wedge into an upper and a lower
        // beak.
        c.Line(new Vector2(20, 48), new Vector2(64, 48), 3, Palette.Ink.WithAlpha(120));
        // The outer two strokes mirror each other about y = 48, the height of the beak's tip.
        c.Line(new Vector2(82, 30), new Vector2(90, 22), 5, Glyph).Line(new Vector2(84, 48), new Vector2(93, 48), 5, Glyph)
         .Line(new Vector2(82, 66), new Vector2(90, 74), 5, Glyph);
    }));

    private static readonly Made<TextureData> PauseSprite = new(() => Make("icon-pause", Icon, c =>
        c.RoundedRect(new Vector2(26, 20), new Vector2(42, 76), 5, Glyph).RoundedRect(new Vector2(54, 20), new Vector2(70, 76), 5, Glyph)));

    private static readonly Made<TextureData> PlaySprite = new(() => Make("icon-play", Icon, c =>
        c.Polygon([new(30, 18), new(78, 48), new(30, 78)], Glyph)));

    /// <summary>
    /// The first triangle's tip at x = 52 runs past the second's back edge at 46, so the two join
    /// into one shape.
    /// </summary>
    private static readonly Made<TextureData> NextSprite = new(() => Make("icon-next", Icon, c =>
        c.Polygon([new(20, 22), new(52, 48), new(20, 74)], Glyph).Polygon([new(46, 22), new(78, 48), new(46, 74)], Glyph)));

    /// <summary>
    /// The outline runs from the tip round the head and shaft. It has inward corners, so the points
    /// must stay in this order.
    /// </summary>
    private static readonly Made<TextureData> BackSprite = new(() => Make("icon-back", Icon, c =>
        c.Polygon([new(16, 48), new(46, 20), new(46, 36), new(80, 36), new(80, 60), new(46, 60), new(46, 76)], Glyph)));

    /// <summary>
    /// The walls start at y = 44, above the roof's base at 48, so no gap shows between them. The
    /// door comes last because it darkens the wall beneath it.
    /// </summary>
    private static readonly Made<TextureData> HomeSprite = new(() => Make("icon-home", Icon, c =>
        c.Polygon([new(48, 14), new(86, 48), new(10, 48)], Glyph).RoundedRect(new Vector2(22, 44), new Vector2(74, 82), 4, Glyph)
         .RoundedRect(new Vector2(40, 58), new Vector2(56, 82), 3, Palette.Ink.WithAlpha(140))));

    private static readonly Made<TextureData> RestartSprite = new(() => Make("icon-restart", Icon, c =>
    {
        // The function returns a signed distance: negative inside the shape, positive outside.
        c.Shape(p =>
        {
            var d = p - new Vector2(48);
            // Negative between radii 22 and 34, which makes a band 12 wide.
            var ring = MathF.Abs(d.Length() - 28) - 6;
            var angle = MathF.Atan2(d.Y, d.X);
            // Straight up is about -1.57 radians, so this opens a gap at the top. There the value
            // is at least 1, outside the shape: (48, 20) lies mid-band at -6 but gives 1, while
            // (76, 48) keeps its -6 and is filled.
            return angle is > -1.9f and < -0.9f ? MathF.Max(ring, 1) : ring;
        }, Glyph);
        // Sits in the gap and points right, so the arrow reads as turning clockwise.
        c.Polygon([new(46, 6), new(62, 20), new(44, 32)], Glyph);
    }));

    private static readonly Made<TextureData> CloseSprite = new(() => Make("icon-close", Icon, c =>
        c.Line(new Vector2(26, 26), new Vector2(70, 70), 12, Glyph).Line(new Vector2(70, 26), new Vector2(26, 70), 12, Glyph)));

    private static readonly Made<TextureData> TickSprite = new(() => Make("icon-tick", Icon, c =>
        c.Line(new Vector2(20, 50), new Vector2(40, 70), 12, Glyph).Line(new Vector2(40, 70), new Vector2(78, 28), 12, Glyph)));

    /// <summary>
    /// Each stem starts 9 pixels right of its note's centre, within the radius of 11, so it stays
    /// attached. The beam ends exactly on the two stem tops.
    /// </summary>
    private static readonly Made<TextureData> MusicSprite = new(() => Make("icon-music", Icon, c =>
        c.Circle(new Vector2(30, 70), 11, Glyph).Circle(new Vector2(66, 62), 11, Glyph)
         .Line(new Vector2(39, 70), new Vector2(39, 24), 6, Glyph).Line(new Vector2(75, 62), new Vector2(75, 16), 6, Glyph)
         .Line(new Vector2(39, 24), new Vector2(75, 16), 9, Glyph)));

    private static readonly Made<TextureData> SoundSprite = new(() => Make("icon-sound", Icon, c =>
    {
        c.Polygon([new(14, 38), new(30, 38), new(50, 18), new(50, 78), new(30, 58), new(14, 58)], Glyph);
        // Two sound waves, each 6 thick, about a centre just right of the speaker.
        foreach (var radius in (ReadOnlySpan<float>)[16, 28])
            c.Shape(p =>
            {
                var d = p - new Vector2(52, 48);
                var arc = MathF.Abs(d.Length() - radius) - 3;
                // Only a wedge of about 51 degrees either side of straight right is kept. For
                // radius 16, the offset (16, 0) gives -3 and is filled, while (0, 16) fails the
                // test and gives 2, outside.
                return d.X > MathF.Abs(d.Y) * 0.8f ? arc : MathF.Max(arc, 2);
            }, Glyph);
    }));

    private static readonly Made<TextureData> LockSprite = new(() => Make("icon-lock", Icon, c =>
    {
        c.Shape(p =>
        {
            var d = p - new Vector2(48, 42);
            var arc = MathF.Abs(d.Length() - 18) - 5;
            // The upper half of the band is kept whole; below the centre only the parts at least
            // 14 to the side remain, as the shackle's legs. The offset (18, 0) gives -5 and is
            // filled, but (0, 18) gives 2 and stays empty.
            return d.Y < 0 ? arc : MathF.Max(arc, MathF.Abs(d.X) < 14 ? 2 : arc);
        }, Palette.MetalDark);
        // Must follow the shackle: the body's top edge is above the shackle's centre, so it hides
        // the ends of the legs.
        c.RoundedRect(new Vector2(22, 40), new Vector2(74, 84), 8, Paint.Hex(0xF2B829));
        c.RoundedRect(new Vector2(26, 44), new Vector2(70, 60), 6, Paint.Hex(0xFFD75A));
        c.Circle(new Vector2(48, 60), 6, Palette.Ink).RoundedRect(new Vector2(45, 60), new Vector2(51, 74), 2, Palette.Ink);
    }));

    private static readonly Made<TextureData> CoinSprite = new(() => Make("icon-coin", Icon, c =>
    {
        // The darker disc, 3 pixels lower, shows below the face as the coin's thickness.
        c.Circle(new Vector2(48, 51), 40, Paint.Hex(0xC88A12)).Circle(new Vector2(48), 40, Paint.Hex(0xF6C026))
         .Circle(new Vector2(48), 31, Paint.Hex(0xFFD95A));
        c.Polygon(StarPoints(new Vector2(48), 20, 9), Paint.Hex(0xE2A01C));
        c.Circle(new Vector2(34, 30), 6, Palette.White.WithAlpha(170));
    }));

    /// <summary>
    /// The same star is painted 4 lower in a darker colour to form an edge. The inner star keeps
    /// nearly the same ratio of radii, so its sides run alongside the outer ones.
    /// </summary>
    private static readonly Made<TextureData> StarSprite = new(() => Make("icon-star", Icon, c =>
        c.Polygon(StarPoints(new Vector2(48, 52), 42, 19), Paint.Hex(0xD08A10)).Polygon(StarPoints(new Vector2(48, 48), 42, 19), Paint.Hex(0xFFD23F))
         .Polygon(StarPoints(new Vector2(48, 48), 28, 13), Paint.Hex(0xFFE784))));

    /// <summary>
    /// The triangle's upper corners lie on the circles' rims: 17 across and 6 down from a centre is
    /// about 18, the radius. The outline therefore has no step where the shapes meet.
    /// </summary>
    private static readonly Made<TextureData> HeartSprite = new(() => Make("icon-heart", Icon, c =>
        c.Circle(new Vector2(34, 38), 18, Palette.Cherry).Circle(new Vector2(62, 38), 18, Palette.Cherry)
         .Polygon([new(17, 44), new(79, 44), new(48, 82)], Palette.Cherry).Circle(new Vector2(30, 32), 6, Palette.White.WithAlpha(160))));

    private static readonly Made<TextureData> FeatherSprite = new(() => Make("particle-feather", 32, c =>
    {
        c.Shape(p =>
        {
            // A leaf-shaped vane along the diagonal.
            var q = p - new Vector2(16);
            // Turns the axes by 45 degrees; 0.7071 is one over the square root of two, which keeps
            // lengths in pixels.
            var along = (q.X + q.Y) * 0.7071f;
            var across = (q.X - q.Y) * 0.7071f;
            // The half-width is 6 in the middle and falls to 0 at 13 along, since 169 is 13
            // squared; at 6.5 along it is 4.5. The inner maximum stops it going negative past the
            // tips, and the outer one cuts the vane off there.
            return MathF.Max(MathF.Abs(across) - 6f * MathF.Max(0, 1 - along * along / 169f), MathF.Abs(along) - 13f);
        }, Palette.White);
        // The quill is longer than the vane, so it sticks out a little at both ends.
        c.Line(new Vector2(5, 5), new Vector2(26, 26), 1.2f, Paint.Hex(0xD8D0C4));
    }));

    private static readonly Made<TextureData> ConfettiSprite = new(() => Make("particle-confetti", 16, c =>
        c.RoundedRect(new Vector2(3, 5), new Vector2(13, 11), 1.5f, Palette.White)));

    private static readonly Made<TextureData> SoftDotSprite = new(() => Make("particle-soft", 32, c =>
    {
        // Radii shrink from 15 to 2.4. The rim gets one faint layer and the centre all eight,
        // which builds the soft falloff.
        for (var i = 0; i < 8; i++) c.Circle(new Vector2(16), 15 - i * 1.8f, Palette.White.WithAlpha(40));
    }));

    public static TextureData JoystickBase => JoystickBaseSprite.Value;
    public static TextureData JoystickKnob => JoystickKnobSprite.Value;

    /// <summary>A round white button face; tint it with the button's colour.</summary>
    public static TextureData RoundButton => RoundButtonSprite.Value;

    /// <summary>A cream dialog panel with a white rim and soft shadow; stretch it (its corners are 22 px).</summary>
    public static TextureData Panel => PanelSprite.Value;

    /// <summary>A white rounded bar for health and progress fills; tint it.</summary>
    public static TextureData Bar => BarSprite.Value;

    public static TextureData Eat => EatSprite.Value;
    public static TextureData Peck => PeckSprite.Value;
    public static TextureData Pause => PauseSprite.Value;
    public static TextureData Play => PlaySprite.Value;
    public static TextureData Next => NextSprite.Value;
    public static TextureData Back => BackSprite.Value;
    public static TextureData Home => HomeSprite.Value;
    public static TextureData Restart => RestartSprite.Value;
    public static TextureData Close => CloseSprite.Value;
    public static TextureData Tick => TickSprite.Value;
    public static TextureData Music => MusicSprite.Value;
    public static TextureData Sound => SoundSprite.Value;
    public static TextureData Lock => LockSprite.Value;
    public static TextureData Coin => CoinSprite.Value;
    public static TextureData Star => StarSprite.Value;
    public static TextureData Heart => HeartSprite.Value;

    /// <summary>A white feather for particle effects (tint it with the particle colour).</summary>
    public static TextureData FeatherParticle => FeatherSprite.Value;

    /// <summary>A white paper strip for confetti.</summary>
    public static TextureData ConfettiParticle => ConfettiSprite.Value;

    /// <summary>A soft round glow for sparkles, splashes and dust.</summary>
    public static TextureData SoftParticle => SoftDotSprite.Value;

    /// <summary>Every sprite, for the gallery and for tests.</summary>
    public static IReadOnlyList<TextureData> All =>
    [
        JoystickBase, JoystickKnob, RoundButton, Panel, Bar, Eat, Peck, Pause, Play, Next, Back, Home, Restart, Close, Tick,
        Music, Sound, Lock, Coin, Star, Heart, FeatherParticle, ConfettiParticle, SoftParticle,
    ];

    private static TextureData Make(string name, int size, Action<TextureCanvas> paint) => Make(name, size, size, paint);

    /// <summary>
    /// The callback must finish painting before it returns, because the texture is taken straight
    /// afterwards. Recipes can be a single chain of calls, as the canvas that a chain returns is
    /// ignored.
    /// </summary>
    private static TextureData Make(string name, int width, int height, Action<TextureCanvas> paint)
    {
        var canvas = new TextureCanvas(width, height);
        paint(canvas);
        return canvas.ToTexture(name);
    }

    /// <summary>
    /// A unit vector; with y growing downwards, 90 degrees points down and -90 up.
    /// </summary>
    private static Vector2 Direction(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));

    /// <summary>
    /// The outline of a five-pointed star, as ten corners in order round the centre.
    /// </summary>
    private static Vector2[] StarPoints(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        // Even corners are tips and odd ones notches, 36 degrees apart from straight up. For the
        // coin (centre 48, radii 20 and 9), corner 0 is (48, 28) and corner 1 about (53.3, 40.7).
        for (var i = 0; i < 10; i++)
            points[i] = centre + Direction(-90 + 36 * i) * (i % 2 == 0 ? outer : inner);
        return points;
    }
}

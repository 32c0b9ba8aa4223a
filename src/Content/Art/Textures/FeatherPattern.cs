using System.Numerics;

namespace CoopFamily.Content.Art.Textures;

/// <summary>
/// The overlapping feather scallops that every chicken texture is made of. A texture is laid around a body
/// (u around, v from the top of the back at 0 to the belly at 1), so colours may change with v.
/// </summary>
internal static class FeatherPattern
{
    /// <summary>
    /// Paints a tileable feather coat: <paramref name="colourAt"/> gives a feather's colour from its (u, v) centre and a
    /// per-feather random value; <paramref name="edgeDarkening"/> shades the rim of each scallop.
    /// </summary>
    public static TextureCanvas Paint(int size, int feathersAcross, uint seed, Func<Vector2, float, Paint> colourAt, float edgeDarkening = 0.28f)
    {
        var canvas = new TextureCanvas(size, size);
        var cell = size / (float)feathersAcross;
        canvas.Fill((x, y) =>
        {
            // Each pixel belongs to the lowest feather of the rows above it whose round tip still covers it.
            var row = (int)MathF.Floor(y / cell);
            for (var back = 0; back < 2; back++)
            {
                var r = row - back;
                var shift = (r & 1) == 0 ? 0f : cell / 2;
                var column = (int)MathF.Floor((x + shift) / cell);
                var centre = new Vector2((column + 0.5f) * cell - shift, (r + 0.15f) * cell);
                var d = Vector2.Distance(new Vector2(x, y), centre) / cell;
                if (d > 0.72f && back == 0) continue;
                var wrapped = ((column % feathersAcross) + feathersAcross) % feathersAcross;
                var luck = Noise.Hash(wrapped, ((r % feathersAcross) + feathersAcross) % feathersAcross, seed);
                var uv = new Vector2(centre.X / size, Math.Clamp(centre.Y / size, 0f, 1f));
                var rim = Math.Clamp((d - 0.45f) / 0.27f, 0f, 1f);
                var vane = 0.06f * MathF.Cos((x - centre.X) / cell * MathF.PI * 6f);
                return colourAt(uv, luck).Shade(-rim * rim * edgeDarkening + vane * (1 - rim));
            }
            return colourAt(new Vector2(x / size, y / size), 0.5f);
        });
        return canvas;
    }
}

/*
 * Compares the vectorised pixel blending with a slow per-channel formula, and checks the
 * conversion between straight and premultiplied colour. The random inputs come from a fixed seed,
 * so a failure repeats.
 */
using BusyFingers.Platform.Painting;

namespace BusyFingers.Platform.Tests.Painting;

public class PixelOpsTests
{
    [Fact]
    public void Four_at_a_time_blending_matches_the_plain_formula_at_every_length()
    {
        var random = new Random(7);
        // Lengths 0 to 11 cover no full group of four, one and two, each with 0 to 3 pixels left
        // over.
        for (var length = 0; length <= 11; length++)
        {
            var src = Premultiplied(random, length);
            var dst = Premultiplied(random, length);
            var tintPixel = Premultiplied(random, 1)[0];
            var result = new uint[length];
            PixelOps.Run(src, dst, result, new QuadOps.Over(Lanes.Tint(tintPixel)));
            for (var i = 0; i < length; i++)
            {
                Assert.Equal(Reference(src[i], dst[i], tintPixel), result[i]);
            }
        }
    }

    [Fact]
    public void Straight_and_premultiplied_colours_turn_into_each_other()
    {
        var p = PixelOps.Premultiply(1f, 0.5f, 0f, 0.5f);
        // Alpha and red are 0.5 x 255, rounded to 80 hex; green is 0.25 x 255, rounded to 40 hex.
        Assert.Equal(0x80004080u, p);
        var c = PixelOps.Straight(p);
        Assert.Equal(1f, c.R, 0.01f);
        Assert.Equal(0.5f, c.G, 0.01f);
        Assert.Equal(0.5f, c.A, 0.01f);
        Assert.Equal(0f, PixelOps.Straight(0).A);
    }

    /// <summary>src × tint over dst, one channel at a time, each product rounded.</summary>
    private static uint Reference(uint src, uint dst, uint tint)
    {
        static uint Ch(uint p, int c) => (p >> (c * 8)) & 0xFF;
        static uint Mul(uint a, uint b) => (uint)Math.Round(a * b / 255.0);
        var s = new uint[4];
        for (var c = 0; c < 4; c++)
        {
            s[c] = Mul(Ch(src, c), Ch(tint, c));
        }
        uint result = 0;
        for (var c = 0; c < 4; c++)
        {
            // The sum can't carry into the next channel: with premultiplied input s[c] is at most
            // s[3], and the other term is at most 255 - s[3].
            result |= (s[c] + Mul(Ch(dst, c), 255 - s[3])) << (c * 8);
        }
        return result;
    }

    private static uint[] Premultiplied(Random random, int n)
    {
        var pixels = new uint[n];
        for (var i = 0; i < n; i++)
        {
            var a = (uint)random.Next(256);
            // No colour channel may exceed alpha in a premultiplied pixel; Next excludes its upper
            // bound, hence the + 1.
            pixels[i] = (uint)random.Next((int)a + 1) | ((uint)random.Next((int)a + 1) << 8) | ((uint)random.Next((int)a + 1) << 16) | (a << 24);
        }
        return pixels;
    }
}

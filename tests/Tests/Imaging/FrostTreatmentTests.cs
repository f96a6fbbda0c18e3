using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Imaging;

/// <summary>The frost laid over rasterised lettering, on small fixture pictures of bars standing in for letters.</summary>
public sealed class FrostTreatmentTests
{
    /// <summary>
    /// Bars like strokes of letters, on a picture with room below for icicles: a tall one, a short one
    /// whose foot is the picture's last row (its icicles have nowhere to go), and a bar over a gap (a
    /// crossbar) with a post below one end; the edges half-covered as a rasteriser leaves them.
    /// </summary>
    private static Coverage Bars()
    {
        var c = new Coverage(160, 90);
        Fill(c, 10, 10, 30, 60);
        Fill(c, 50, 40, 40, 90);
        Fill(c, 100, 10, 150, 24);
        Fill(c, 140, 24, 150, 60);
        return c;
    }

    private static void Fill(Coverage c, int left, int top, int right, int bottom)
    {
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
            {
                bool edge = x == left || x == right - 1 || y == top || y == bottom - 1;
                c.Values[y * c.Width + x] = edge ? (byte)128 : (byte)255;
            }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(1225)]
    public void Icicles_hang_only_below_ink_and_ink_is_never_added_elsewhere(int seed)
    {
        var letters = Bars();
        var frosted = FrostTreatment.Apply(letters, seed);
        int icicle = 0;
        for (int y = 0; y < letters.Height; y++)
            for (int x = 0; x < letters.Width; x++)
            {
                int i = y * letters.Width + x;
                if (frosted.Ink[i] <= letters.Values[i]) continue;
                Assert.True(frosted.Ice[i] > 0, $"ink grew at ({x},{y}) where no icicle hangs");
                if (letters.Values[i] > 0) continue;
                icicle++;
                // Up the column through the icicle to the ink it hangs from.
                int up = y - 1;
                while (up >= 0 && letters[x, up] == 0)
                {
                    Assert.True(frosted.Ink[up * letters.Width + x] > 0, $"the icicle at ({x},{y}) is cut off from the ink above it at row {up}");
                    up--;
                }
                Assert.True(up >= 0, $"the icicle at ({x},{y}) has no ink above it");
            }
        Assert.True(icicle > 20, $"only {icicle} pixels of icicles");
        // The tall bar has icicles below its foot.
        Assert.Contains(Enumerable.Range(61, 20), y => Enumerable.Range(10, 20).Any(x => frosted.Ice[y * letters.Width + x] > 0));
    }

    [Fact]
    public void The_frost_eats_the_edges_but_leaves_the_strokes_whole_and_adds_rime_and_a_halo()
    {
        var letters = Bars();
        var frosted = FrostTreatment.Apply(letters, 3);
        int eaten = 0;
        for (int y = 10; y < 60; y++)
            for (int x = 10; x < 30; x++)
                if (frosted.Ink[y * letters.Width + x] < letters[x, y]) eaten++;
        Assert.InRange(eaten, 20, 400);
        // The middle of a stroke stays ink; rime lies on some of it; the halo reaches past the edge.
        Assert.Equal(255, frosted.Ink[35 * letters.Width + 20]);
        Assert.Contains(frosted.Rime, r => r > 128);
        Assert.True(frosted.Glow[35 * letters.Width + 34] > 0, "no halo just beside the stroke");
        Assert.Equal(0, frosted.Glow[0]);
    }

    [Fact]
    public void A_seed_gives_the_same_pixels_and_another_seed_others()
    {
        var once = FrostTreatment.Apply(Bars(), 42).ToRgba();
        var again = FrostTreatment.Apply(Bars(), 42).ToRgba();
        var other = FrostTreatment.Apply(Bars(), 43).ToRgba();
        Assert.Equal(once, again);
        Assert.NotEqual(once, other);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 12, false)]
    [InlineData(12, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 300, true)]
    [InlineData(300, 2, true)]
    [InlineData(64, 32, false)]
    public void Odd_and_blank_pictures_come_through_and_blank_ones_stay_clear(int width, int height, bool inked)
    {
        var letters = new Coverage(width, height);
        if (inked) Array.Fill(letters.Values, (byte)255);
        var frosted = FrostTreatment.Apply(letters, 5);
        var rgba = frosted.ToRgba();
        Assert.Equal(width * height * 4, rgba.Length);
        if (!inked)
            Assert.All(new[] { frosted.Ink, frosted.Ice, frosted.Rime, frosted.Shade, frosted.Glow }, layer => Assert.All(layer, v => Assert.Equal(0, v)));
        for (int p = 3; p < rgba.Length; p += 4)
            if (!inked) Assert.Equal(0, rgba[p]);
    }

    [Fact]
    public void A_picture_and_its_values_must_agree_in_size()
    {
        Assert.Throws<ArgumentException>(() => new Coverage(4, 4, new byte[15]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Coverage(-1, 4));
    }

    [Fact]
    public void Halvings_go_down_to_one_pixel_and_clear_pixels_do_not_darken_the_ink()
    {
        Assert.Equal(3, MipChain.Levels(3, 5));
        Assert.Equal(1, MipChain.Levels(1, 1));
        // One pale-blue pixel among three clear black ones: the halving keeps its colour at a quarter of its cover.
        var rgba = new byte[] { 200, 220, 250, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 };
        var chain = MipChain.Build(2, 2, rgba);
        Assert.Equal(16 + 4, chain.Length);
        Assert.Equal(new byte[] { 200, 220, 250, 64 }, chain[16..]);
        Assert.Equal((3 * 5 + 1 * 2 + 1 * 1) * 4, MipChain.Build(3, 5, new byte[3 * 5 * 4]).Length);
    }
}

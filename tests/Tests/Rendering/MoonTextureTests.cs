using HungryFrost.Desktop.Rendering;
using Xunit;

namespace HungryFrost.Tests.Rendering;

/// <summary>
/// The sky's moon is painted on a worker while the window opens: the picture painted ahead is the one
/// painted in place, texel for texel, a bright disc inside a halo that fades to nothing at the corners.
/// </summary>
public sealed class MoonTextureTests
{
    [Fact]
    public async Task The_moon_painted_ahead_is_the_moon_painted_in_place()
    {
        var ahead = await MoonTexture.PaintAhead();
        var here = MoonTexture.PaintMoon();
        Assert.Equal(here, ahead);
        int size = (int)Math.Sqrt(here.Length / 4);
        Assert.Equal(size * size * 4, here.Length);
        int middle = (size / 2 * size + size / 2) * 4;
        Assert.True(here[middle + 3] == 255 && here[middle] > 180, "the disc is opaque and bright in the middle");
        Assert.Equal(0, here[3]);
    }
}

using System.Numerics;
using HungryFrost.Desktop.Rendering;
using Xunit;

namespace HungryFrost.WindowTests;

public sealed class ViewFrustumTests
{
    // Eye at the origin looking along +Z, 60 degrees tall, 16:9, 50 m draw distance.
    private static readonly ViewFrustum View = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 50f);

    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)]      // straight ahead
    [InlineData(0, 0, -10, 0.5f, false)]    // behind
    [InlineData(0, 0, 49.8f, 0.5f, true)]   // at the draw distance
    [InlineData(0, 0, 60, 0.5f, false)]     // beyond it
    [InlineData(0, 0, 55, 6f, true)]        // beyond it, but big enough to reach in
    [InlineData(0, 0, 0.2f, 0.5f, true)]    // around the eye
    [InlineData(-30, 0, 10, 1f, false)]     // far to the side
    [InlineData(0, 0, -3, 5f, true)]        // behind, but big enough to wrap round the eye
    [InlineData(0, -9, 10, 0.5f, false)]    // on the ground below the bottom of the image
    [InlineData(0, 9, 10, 0.5f, false)]     // above its top
    [InlineData(0, -6.5f, 10, 1f, true)]    // below, but reaching into it
    public void SeesWhatTheFrustumCouldShow(float x, float y, float z, float radius, bool expected)
    {
        Assert.Equal(expected, View.Sees(new Vector3(x, y, z), radius, out _));
    }

    [Fact]
    public void LookingStraightDownStillCulls()
    {
        var down = new ViewFrustum(new Vector3(0, 10, 0), -Vector3.UnitY, Vector3.UnitY, 60f, 1.5f, 50f);
        Assert.True(down.Sees(Vector3.Zero, 0.5f, out _));
        Assert.False(down.Sees(new Vector3(30, 0, 0), 0.5f, out _));
        Assert.False(down.Sees(new Vector3(0, 20, 0), 0.5f, out _));
    }

    [Fact]
    public void TheScreensCornerIsInside()
    {
        // The top right corner of the image at 10 m: half height tan(30) * 10, half width 16/9 of that.
        float h = MathF.Tan(MathF.PI / 6) * 10f, w = h * 16f / 9f;
        Assert.True(View.Sees(new Vector3(-w * 0.98f, h * 0.98f, 10f), 0.01f, out _));
        Assert.True(View.Sees(new Vector3(w * 1.05f, -h * 1.05f, 10f), 0.5f, out _));
    }
}

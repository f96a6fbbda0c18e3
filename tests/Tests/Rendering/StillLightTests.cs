using System.Numerics;
using HungryFrost.Desktop.Rendering;
using Raylib_cs;
using Xunit;

namespace HungryFrost.Tests.Rendering;

/// <summary>
/// The light baked into still scenery's vertices gives what the lighting shader gave per pixel, and a
/// cell of scenery shades per pixel only the frame's lamps whose reach touches it.
/// </summary>
public sealed class StillLightTests
{
    private static readonly StillLight Night = StillLight.Of(new FrameLights());

    [Theory]
    // An upward face, a face turned to the moon, one turned away (the wrapped term's faint floor).
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.55f, 0.36f, 0.75f)]
    [InlineData(-0.55f, -0.36f, -0.75f)]
    public void A_lit_vertex_gets_the_sky_and_the_moon_as_the_shader_works_them_out(float x, float y, float z)
    {
        var n = Vector3.Normalize(new Vector3(x, y, z));
        var albedo = new Color(128, 102, 77, 255);
        var glow = new Vector4(0.1f, 0.05f, 0f, 1f);
        var shaded = Night.Shade(albedo, glow, n);

        var a = new Vector3(128, 102, 77) / 255f;
        var light = Night.Ambient * (0.65f + 0.35f * n.Y) + Night.MoonColor * MathF.Max((Vector3.Dot(n, -Night.MoonDirection) + 0.5f) / 1.5f, 0.07f);
        var expected = a * light + new Vector3(0.1f, 0.05f, 0f);
        Assert.Equal(expected.X, shaded.X, 5);
        Assert.Equal(expected.Y, shaded.Y, 5);
        Assert.Equal(expected.Z, shaded.Z, 5);
        Assert.Equal(1f, shaded.W);
    }

    [Fact]
    public void An_unlit_vertex_shows_its_colour_and_glow_as_they_are()
    {
        var shaded = Night.Shade(new Color(255, 0, 51, 255), new Vector4(0.2f, 0.2f, 0.2f, 0f), Vector3.UnitY);
        Assert.Equal(new Vector4(1.2f, 0.2f, 0.4f, 0f), shaded, new Vector4Tolerance(1e-5f));
    }

    [Fact]
    public void A_cell_takes_only_the_lamps_that_reach_it_nearest_first_as_the_frame_has_them()
    {
        using var cell = new SceneryCell((0, 0));
        cell.Add(new TrackedRenderer { Centre = new Vector3(3f, 0.5f, 3f), Radius = 1f });
        var lights = new FrameLights { PointCount = 4 };
        // Reaches it; out of reach by a metre; reaches it from far off with a long range; short of the
        // box round the member by a tenth (the sphere round that box would have taken it).
        (lights.PointPositions[0], lights.PointRanges[0]) = (new Vector3(5f, 3f, 3f), 6f);
        (lights.PointPositions[1], lights.PointRanges[1]) = (new Vector3(3f, 0.5f, 14f), 9f);
        (lights.PointPositions[2], lights.PointRanges[2]) = (new Vector3(30f, 0.5f, 3f), 27f);
        (lights.PointPositions[3], lights.PointRanges[3]) = (new Vector3(3f, 0.5f, 5.6f), 1.5f);
        var positions = new Vector3[8];
        var colors = new Vector3[8];
        var ranges = new float[8];
        Assert.Equal(2, cell.LampsReaching(lights, positions, colors, ranges));
        Assert.Equal(lights.PointPositions[0], positions[0]);
        Assert.Equal(lights.PointPositions[2], positions[1]);
        Assert.Equal(27f, ranges[1]);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true, true)]     // straight ahead, in reach
    [InlineData(0f, 0f, -10f, true, false)]   // behind the eye
    [InlineData(0f, 0f, 40f, true, false)]    // ahead, past the reach
    [InlineData(20f, 0f, 2f, true, false)]    // far out to the side of the cone
    [InlineData(4.5f, 0f, 10f, true, true)]   // its middle off the cone, its edge in it
    [InlineData(0f, 0f, 10f, false, false)]   // the flashlight is off
    [InlineData(0.5f, 0f, -0.5f, true, true)] // the eye stands in the cell
    public void A_cell_is_drawn_with_the_flashlight_only_where_its_cone_and_reach_may_touch_it(float x, float y, float z, bool on, bool reaches)
    {
        using var cell = new SceneryCell((0, 0));
        cell.Add(new TrackedRenderer { Centre = new Vector3(x, y, z), Radius = 1f });
        float half = 20f * MathF.PI / 180f;
        var lights = new FrameLights
        {
            SpotOn = on, SpotPosition = Vector3.Zero, SpotDirection = Vector3.UnitZ, SpotRange = 28f,
            SpotCosOuter = MathF.Cos(half), SpotCosInner = MathF.Cos(half * 0.7f),
        };
        Assert.Equal(reaches, cell.SpotReaches(lights));
    }

    private sealed class Vector4Tolerance(float tolerance) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector4 v) => 0;
    }
}

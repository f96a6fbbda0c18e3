using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>
/// The story's night: a dim sky and a weak, cold moon, so the flashlight and the few lit windows and
/// lanterns are what a player sees by, and a fog that swallows the far end of the street (the lit
/// landmarks still shine through it, and the roofs stand as silhouettes against the sky).
/// </summary>
internal static class VillageNight
{
    public static Atmosphere Build(Scene scene)
    {
        var sky = scene.Create("Sky").Add<Atmosphere>();
        sky.Ambient = new Rgba(0.15f, 0.17f, 0.26f);
        sky.LightColor = new Rgba(0.29f, 0.33f, 0.5f);
        sky.FogColor = new Rgba(0.045f, 0.055f, 0.09f);
        sky.FogScale = 1.25f;
        sky.Zenith = new Rgba(0.008f, 0.011f, 0.03f);
        return sky;
    }
}

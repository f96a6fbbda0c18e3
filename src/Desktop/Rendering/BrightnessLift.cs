using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The player's brightness, the last step of a frame: the finished image times a gain of 1 to
/// <see cref="MaxGain"/>, laid over the whole window as one grey drawn with the window's colour as its
/// factor (colour + grey × colour). Black stays black, dark greys move away from it, so a figure
/// barely darker than black can be brought to sight; what is bright already reaches white. One draw
/// that costs next to nothing; at 0 nothing is drawn.
/// </summary>
public static class BrightnessLift
{
    /// <summary>The gain at the setting's top.</summary>
    public const float MaxGain = 1.8f;

    private const int GlDstColor = 0x0306, GlOne = 1, GlFuncAdd = 0x8006;

    /// <summary>What a colour channel (0 to 1) becomes at a setting of 0 to 1.</summary>
    public static float Lifted(float channel, float setting) => Math.Min(1f, channel * (1f + Extra(setting)));

    /// <summary>The gain above 1 at a setting.</summary>
    public static float Extra(float setting) => Math.Clamp(float.IsFinite(setting) ? setting : 0f, 0f, 1f) * (MaxGain - 1f);

    /// <summary>Lays the gain over the window; nothing at a setting of 0.</summary>
    public static void Draw(float setting, int width, int height)
    {
        float extra = Extra(setting);
        if (extra <= 0.002f) return;
        byte g = (byte)Math.Clamp(MathF.Round(extra * 255f), 0f, 255f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactors(GlDstColor, GlOne, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawRectangle(0, 0, width, height, new Color(g, g, g, (byte)255));
        Raylib.EndBlendMode();
    }
}

using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The player's brightness, the last step of a frame: a grey laid over the whole window in "screen"
/// blending, colour + grey × (1 − colour). Dark parts rise the most, white stays white, and black becomes
/// the grey itself: a lift of the shadows, like a gamma, in one draw that costs next to nothing.
/// </summary>
public static class BrightnessLift
{
    /// <summary>The grey at the setting's top: black shows as this much of white.</summary>
    public const float MaxLift = 0.3f;

    private const int GlOneMinusDstColor = 0x0307, GlOne = 1, GlFuncAdd = 0x8006;

    /// <summary>What a colour channel (0 to 1) becomes at a setting of 0 to 1.</summary>
    public static float Lifted(float channel, float setting)
    {
        float grey = Grey(setting);
        return channel + grey * (1f - channel);
    }

    public static float Grey(float setting) => Math.Clamp(float.IsFinite(setting) ? setting : 0f, 0f, 1f) * MaxLift;

    /// <summary>Lays the grey over the window; nothing at a setting of 0.</summary>
    public static void Draw(float setting, int width, int height)
    {
        float grey = Grey(setting);
        if (grey <= 0.001f) return;
        byte g = (byte)Math.Clamp(MathF.Round(grey * 255f), 0f, 255f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactors(GlOneMinusDstColor, GlOne, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawRectangle(0, 0, width, height, new Color(g, g, g, (byte)255));
        Raylib.EndBlendMode();
    }
}

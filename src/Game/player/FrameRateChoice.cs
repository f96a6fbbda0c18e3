using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The player's frame cap and vertical sync, between the store and the clock. With nothing chosen each
/// screen keeps the cap it sets (120 with vsync off in the menu, 60 in play); a choice holds everywhere.
/// </summary>
public static class FrameRateChoice
{
    /// <summary>The caps the settings offer, in order; 0 is unlimited.</summary>
    public static readonly int[] Caps = { 30, 60, 120, 144, 0 };

    public static void Load(Runtime runtime)
    {
        int cap = StoredKeys.FrameCap.Read(runtime.Store, runtime.Log);
        int vsync = StoredKeys.VSync.Read(runtime.Store, runtime.Log);
        runtime.Clock.ChosenFrameRate = cap < 0 ? null : cap;
        runtime.Clock.ChosenVSync = vsync < 0 ? null : vsync;
    }

    public static void ChooseCap(Runtime runtime, int cap)
    {
        StoredKeys.FrameCap.Write(runtime.Store, runtime.Log, cap);
        Load(runtime);
    }

    public static void SetVSync(Runtime runtime, bool on)
    {
        StoredKeys.VSync.Write(runtime.Store, runtime.Log, on ? 1 : 0);
        Load(runtime);
    }
}

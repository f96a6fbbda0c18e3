using System.Runtime.InteropServices;
using HungryFrost.Engine;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// Turns anti-aliasing on and off at run time on a window opened with 4x multisampling (GL_MULTISAMPLE),
/// so a lower quality preset stops paying for it. A window opened without it cannot gain it later:
/// that takes effect on the next start, as the log says.
/// </summary>
public sealed unsafe class MultisampleSwitch
{
    private const uint GlMultisample = 0x809D;
    private readonly delegate* unmanaged<uint, void> enable;
    private readonly delegate* unmanaged<uint, void> disable;
    private readonly bool windowHasSamples;
    private readonly Log log;
    private bool? state;
    private bool warned;

    public MultisampleSwitch(bool windowHasSamples, Log log)
    {
        this.windowHasSamples = windowHasSamples;
        this.log = log;
        if (!windowHasSamples) return;
        foreach (var name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glEnable", out var e) && NativeLibrary.TryGetExport(lib, "glDisable", out var d))
            {
                enable = (delegate* unmanaged<uint, void>)e;
                disable = (delegate* unmanaged<uint, void>)d;
                break;
            }
        }
    }

    public void Set(bool on)
    {
        if (state == on) return;
        state = on;
        if (!windowHasSamples)
        {
            if (on && !warned) log.Info("Anti-aliasing takes effect when the game is started again.");
            warned = true;
            return;
        }
        if (enable == null) return;
        if (on) enable(GlMultisample);
        else disable(GlMultisample);
    }

    private static IEnumerable<string> LibraryNames()
    {
        if (OperatingSystem.IsWindows()) yield return "opengl32.dll";
        else if (OperatingSystem.IsMacOS()) yield return "/System/Library/Frameworks/OpenGL.framework/OpenGL";
        else
        {
            yield return "libGL.so.1";
            yield return "libGL.so";
        }
    }
}

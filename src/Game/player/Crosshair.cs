using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A small dot in the middle of the view while the mouse looks or the gamepad plays (not in touch mode,
/// not while a menu holds the cursor). It brightens and grows while <see cref="selected"/> is set.
/// </summary>
public sealed class Crosshair : Behaviour
{
    /// <summary>Something the player can use lies under the dot. The interaction ray sets it every frame.</summary>
    public bool selected;
    /// <summary>The dot's object, shown and hidden here; it carries the dark ring, and the dot fills it inside the ring.</summary>
    public SceneObject? dot;
    public ImageWidget? ring;
    public ImageWidget? image;
    public Rgba idleColour = new(1f, 1f, 1f, 0.55f);
    public Rgba selectedColour = new(1f, 0.93f, 0.55f, 1f);
    public float idleSize = 6f;
    public float selectedSize = 11f;
    /// <summary>Width of the dark ring round the dot, so it reads on snow as well as on the night sky.</summary>
    public float ringWidth = 1.5f;

    public static Crosshair? instance;

    /// <summary>The dot is on the screen now.</summary>
    public bool IsShown => dot != null && dot.Shown;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void Frame()
    {
        var input = Runtime.Input;
        dot?.SetShown(input.Mode == ControlMode.MouseLook && !input.FreeCursorWanted);
        if (image == null) return;
        image.Color = selected ? selectedColour : idleColour;
        float size = selected ? selectedSize : idleSize;
        image.Rounding = size / 2f;
        if (ring != null) ring.Rounding = size / 2f + ringWidth;
        var rect = dot?.Get<ScreenRect>();
        if (rect != null) rect.Size = new Vector2(size + 2f * ringWidth, size + 2f * ringWidth);
    }
}

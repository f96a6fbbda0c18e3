using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The first-person camera's field of view from the settings: the stored value is the horizontal angle
/// of a 16:9 window, turned into the vertical angle the camera keeps (a wider window sees more at the
/// sides, a narrower one less). The hands and the held item are drawn as at the camera's designed
/// angle whatever the setting: the camera's children (but its lights) are scaled across the view by the change of its width, so
/// they keep their place and size on the screen.
/// </summary>
public sealed class PlayerFieldOfView : Behaviour
{
    /// <summary>The vertical angle the hands were placed for.</summary>
    public const float HandsDesignedVertical = 65f;
    private const float Wide = 16f / 9f;

    public CameraView? view;
    private readonly Dictionary<SceneObject, Vector3> restScales = new();

    /// <summary>The vertical angle of a horizontal angle at 16:9, degrees.</summary>
    public static float VerticalOf(float horizontalAt16By9) =>
        2f * MathF.Atan(MathF.Tan(horizontalAt16By9 * MathF.PI / 360f) / Wide) * 180f / MathF.PI;

    public override void Frame() => Apply();

    public void Apply()
    {
        if (view == null) return;
        float vertical = VerticalOf(StoredKeys.FieldOfView.Read(Runtime.Store, Runtime.Log));
        view.FieldOfView = vertical;
        float across = MathF.Tan(vertical * MathF.PI / 360f) / MathF.Tan(HandsDesignedVertical * MathF.PI / 360f);
        // What hangs under the camera is drawn in first person (the forearms, the items in hand); its lights are not.
        foreach (var hand in Owner.Children)
        {
            if (hand.IsGone || hand.Get<SpotLight>() != null) continue;
            if (!restScales.TryGetValue(hand, out var rest)) restScales[hand] = rest = hand.LocalScale;
            hand.LocalScale = new Vector3(rest.X * across, rest.Y * across, rest.Z);
        }
    }
}

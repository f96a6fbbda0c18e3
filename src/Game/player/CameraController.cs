/*
 * Each frame turns the movement of the finger holding the panel into yaw and pitch. The panel
 * supplies the held flag and finger id, the matching touch its delta. Yaw accumulates in the
 * player's own rotation, but pitch accumulates in rotationX, which overwrites this object's local
 * angles even when nothing is touched.
 */
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A self-contained touch look: the panel's finger turns <see cref="player"/> about its up axis and
/// pitches this object, from the per-touch finger deltas.
/// </summary>
public sealed class CameraController : Behaviour
{
    public float sensitivity = 2f;
    public SceneObject? player;
    public float sensitivityPanelRotate = 1f;
    public float maxYAngle = 80f;
    public CameraControllerPanel? cameraControllerPanel;
    private float rotationX;

    public float RotationX => rotationX;

    public override void Frame()
    {
        float a = 0f, d = 0f;
        if (cameraControllerPanel != null && cameraControllerPanel.pressed)
        {
            var touches = Runtime.Input.Touches;
            for (int i = 0; i < touches.Count; i++)
            {
                var t = touches[i];
                if (t.Id != cameraControllerPanel.fingerId) continue;
                if (t.Phase == TouchPhase.Moved)
                {
                    var delta = ScreenPixels.DeltaFromReference(t.Delta);
                    a = delta.Y * sensitivityPanelRotate;
                    d = delta.X * sensitivityPanelRotate;
                }
                else if (t.Phase == TouchPhase.Stationary)
                {
                    a = 0f;
                    d = 0f;
                }
            }
        }
        // Normalizing keeps rounding errors from building up, since each frame multiplies onto the
        // previous rotation.
        if (player != null)
            player.LocalRotation = System.Numerics.Quaternion.Normalize(player.LocalRotation * Angles.FromEuler(0f, d * sensitivity, 0f));
        // With the default factors, a delta.Y of 10 takes rotationX from 0 to -20; from -70 it
        // stops at -80.
        rotationX = Math.Clamp(rotationX - a * sensitivity, -maxYAngle, maxYAngle);
        Owner.LocalEuler = new System.Numerics.Vector3(rotationX, 0f, 0f);
    }
}

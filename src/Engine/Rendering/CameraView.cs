namespace HungryFrost.Engine;

/// <summary>The scene's camera: the renderer looks along its object's forward.</summary>
public sealed class CameraView : Component
{
    /// <summary>The tag of the object the renderer looks through when no camera view is found.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.05f;
    public float Far { get; set; } = 200f;
    /// <summary>Of the live cameras, the one with the highest priority is looked through (a panel's own view over the scene's).</summary>
    public int Priority { get; set; }
}

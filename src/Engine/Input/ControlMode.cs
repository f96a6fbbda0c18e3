namespace HungryFrost.Engine;

/// <summary>
/// How a desktop player steers: the mouse turns the view with the cursor locked, or the cursor is free
/// and the mouse acts as a finger on the on-screen touch controls.
/// </summary>
public enum ControlMode { MouseLook, Touch }

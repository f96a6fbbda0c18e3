namespace HungryFrost.Game;

/// <summary>A door that opens and closes: its animation's bool "opened" and its own sound on every change.</summary>
public sealed class Door : Interactive
{
    /// <summary>The door starts open.</summary>
    internal bool openedStart;
    /// <summary>Mirror of "opened" after the last change (the mob door trigger reads it).</summary>
    public bool openBool;

    public override void FirstFrame() => DoorToggle.Start(this, openedStart, ref openBool);

    public override void Interact() => openDoor();

    /// <summary>Opens a closed door and closes an open one.</summary>
    public void openDoor() => DoorToggle.Toggle(this, ref openBool);
}

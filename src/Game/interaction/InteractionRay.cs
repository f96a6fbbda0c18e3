using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// On the player's camera: every frame a ray straight ahead selects the usable object it meets within
/// reach, outlines it and shows the interaction button (and the object's name beside the crosshair);
/// the button uses the selected object and lets it go. The ray passes over trigger volumes, over the
/// colliders of the player it belongs to and over colliders that are switched off.
/// </summary>
public sealed class InteractionRay : Behaviour
{
    /// <summary>Reach of the ray, metres.</summary>
    internal float maxDistance = 2f;
    /// <summary>The on-screen interaction button: shown while something is selected.</summary>
    internal SceneObject? interactionButton;
    /// <summary>The short name of the selected object beside the crosshair, shown alike: the labels that write it (text and shadow) and what shows it.</summary>
    internal List<Label> selectionLabels = new();
    internal SceneObject? selectionPanel;

    public static InteractionRay? instance;

    private bool hasHit;
    private RayHit hit;
    private Interactive? lastInteractive;
    private SceneObject? ownRoot;
    private Func<Collider, bool>? accept;
    private readonly HashSet<SceneObject> reportedUntyped = new();

    /// <summary>The ray hit a collider this frame.</summary>
    public bool HasHit => hasHit;
    /// <summary>This frame's nearest hit (meaningful while <see cref="HasHit"/>).</summary>
    public RayHit Hit => hit;
    /// <summary>The selected object, or null.</summary>
    public Interactive? Selected => lastInteractive;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void FirstFrame()
    {
        ownRoot = Owner;
        while (ownRoot.Parent != null) ownRoot = ownRoot.Parent;
        accept = collider => !collider.IsTrigger && !IsOwn(collider.Owner);
        interactionButton?.Hide();
        selectionPanel?.Hide();
        if (Crosshair.instance != null) Crosshair.instance.selected = false;
    }

    public override void Frame()
    {
        // What was selected may have gone or been hidden since (a sold stand, a removed object).
        if (lastInteractive != null && !lastInteractive.IsLive) UnselectLast();

        var physics = Scene.System<PhysicsWorld>();
        hasHit = physics != null && physics.Raycast(Owner.Position, Owner.Forward, out hit, float.PositiveInfinity, Layers.All, accept);
        if (!hasHit) return;
        if (hit.Distance > maxDistance)
        {
            UnselectLast();
            return;
        }
        var obj = hit.Object;
        if (!obj.CompareTag(Tags.Interactive) && !obj.CompareTag(Tags.FriendInteractive))
        {
            UnselectLast();
            return;
        }
        // Exactly at the reach nothing changes.
        if (hit.Distance < maxDistance) Select(obj);
    }

    private void Select(SceneObject obj)
    {
        var interactive = obj.Get<Interactive>();
        if (interactive == null)
        {
            if (reportedUntyped.Add(obj)) Runtime.Log.Warn($"InteractionRay: '{obj.Name}' is tagged usable but has nothing to use on it; it is treated as a wall.");
            UnselectLast();
            return;
        }
        // The outline of the object selected before goes when the selection moves on.
        if (lastInteractive != null && lastInteractive != interactive) lastInteractive.Outlined = false;
        lastInteractive = interactive;
        interactive.Outlined = true;
        interactionButton?.Show();
        if (Crosshair.instance != null) Crosshair.instance.selected = true;
        var name = interactive.nameKey.Length > 0 ? Localization.Find(interactive.nameKey) : "";
        foreach (var label in selectionLabels) label.Text = name;
        selectionPanel?.SetShown(name.Length > 0);
    }

    /// <summary>The interaction button: uses the selected object, then lets it go. With nothing selected it does nothing.</summary>
    public void OnInteractionButtonClick()
    {
        var used = lastInteractive;
        if (used == null) return;
        used.Interact();
        UnselectLast();
    }

    /// <summary>Hides the button and the name; hides the selected object's outline and forgets it.</summary>
    public void UnselectLast()
    {
        interactionButton?.Hide();
        selectionPanel?.Hide();
        if (lastInteractive == null) return;
        if (Crosshair.instance != null) Crosshair.instance.selected = false;
        if (!lastInteractive.Gone()) lastInteractive.Outlined = false;
        lastInteractive = null;
    }

    private bool IsOwn(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ownRoot) return true;
        return false;
    }
}

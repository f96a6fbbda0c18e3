using System.Numerics;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>What the cottage builder made.</summary>
internal sealed record CottageParts(IReadOnlyList<Door> Doors, DoorKey KeyDoor, DoorKey KeyDoorPartner);

/// <summary>
/// Three cottages the player can walk into off the cross street: two with an ordinary door, and a
/// locked one whose double door the key opens (both leaves at once).
/// </summary>
internal static class StoryCottages
{
    public const float Width = 5f, Depth = 5.4f;
    /// <summary>High enough that the player, lifted by a step as he walks, does not catch the lintel.</summary>
    public const float DoorHeight = 2.25f;
    public const float SingleDoor = 1.1f, DoubleDoor = 1.8f;
    /// <summary>How far a leaf swings in, degrees.</summary>
    public const float OpenAngle = 95f;

    public static CottageParts Build(Scene scene, VillagePalette p, StationHudWidgets ui)
    {
        var runtime = scene.Runtime;
        var creak = StorySounds.Get(runtime, StationSounds.DoorCreak);
        var doors = new List<Door>();

        var south = new Doorway(0.8f, SingleDoor, DoorHeight);
        var southHouse = Cottage(scene, p, "Cottage south", StationLayout.CottageSouth, StationLayout.CottageSouthYaw, Width, south);
        doors.Add(Leaf(scene, southHouse, south, SingleDoor, hingeAtLow: true, new Door(), creak).door);

        var north = new Doorway(-1.1f, SingleDoor, DoorHeight);
        var northHouse = Cottage(scene, p, "Cottage north", StationLayout.CottageNorth, StationLayout.CottageNorthYaw, Width, north);
        doors.Add(Leaf(scene, northHouse, north, SingleDoor, hingeAtLow: false, new Door(), creak).door);

        var locked = new Doorway(0f, DoubleDoor, DoorHeight);
        var lockedHouse = Cottage(scene, p, "Locked cottage", StationLayout.LockedCottage, StationLayout.LockedCottageYaw, Width + 0.4f, locked);
        var unlock = StorySounds.Get(runtime, StationSounds.KeyUnlock);
        var (left, _) = Leaf(scene, lockedHouse, locked, DoubleDoor / 2, hingeAtLow: true, new DoorKey(), creak, "use.key_door");
        var (right, _) = Leaf(scene, lockedHouse, locked, DoubleDoor / 2, hingeAtLow: false, new DoorKey(), creak, "use.key_door");
        foreach (var (leaf, partner) in new[] { (left, right), (right, left) })
        {
            leaf.door2 = partner;
            leaf.podskazka = ui.LockedHint;
            leaf.audKey = StationRig.Source(leaf.Owner, unlock, 20f);
        }
        return new CottageParts(doors, left, right);
    }

    private static SceneObject Cottage(Scene scene, VillagePalette p, string name, Vector3 at, float yaw, float width, Doorway door) =>
        CottageModel.Build(scene, name, at, yaw, width, Depth, door, p.Logs, p.DarkWood, p.Roof, p.RoofSnow, p.Window, null);

    /// <summary>
    /// A door leaf hung in the doorway: its object is the hinge, at one side of the doorway in the middle
    /// of the wall, with the leaf's box beside it; it swings into the room.
    /// </summary>
    private static (T door, SceneObject hinge) Leaf<T>(Scene scene, SceneObject house, Doorway doorway, float width, bool hingeAtLow, T door,
        SoundClip creak, string nameKey = "use.door") where T : Interactive
    {
        float frontZ = Depth / 2 - CottageModel.Wall / 2;
        float x = hingeAtLow ? doorway.CentreX - doorway.Width / 2 : doorway.CentreX + doorway.Width / 2;
        var hinge = scene.Create(hingeAtLow ? "Door leaf left" : "Door leaf right", house);
        hinge.LocalPosition = new Vector3(x, 0.06f, frontZ);
        // A leaf hung on the high side is turned round, so that it too reaches along its own +x.
        if (!hingeAtLow) hinge.LocalEuler = new Vector3(0f, 180f, 0f);
        float height = doorway.Height - 0.08f;
        ModelParts.Part(hinge, "Leaf", PrimitiveKind.Box, new Vector3(width - 0.02f, height, 0.07f), new Vector3(width / 2, height / 2, 0), "WoodDark");
        for (int i = 0; i < 2; i++)
            ModelParts.Part(hinge, "Batten", PrimitiveKind.Box, new Vector3(width - 0.1f, 0.1f, 0.09f), new Vector3(width / 2, 0.45f + i * 1.05f, 0), "Wood");
        ModelParts.Part(hinge, "Handle", PrimitiveKind.Sphere, new Vector3(0.07f, 0.07f, 0.12f), new Vector3(width - 0.12f, 1.0f, 0), "Gold");
        // The box the ray meets reaches a little past the leaf's free edge, so that no ray slips between two leaves.
        StationRig.Usable(hinge, new Vector3(width + 0.02f, height, 0.07f), new Vector3((width + 0.02f) / 2, height / 2, 0));
        var animation = hinge.Add<AnimationController>();
        var swing = hinge.Add<DoorSwing>();
        swing.animation = animation;
        // The leaf swings into the room: away from the front for a leaf on the low side, the other way for one turned round.
        swing.openAngle = hingeAtLow ? -OpenAngle : OpenAngle;
        StationRig.Source(hinge, creak, 25f);
        StationRig.Finish(hinge, door, nameKey);
        return (door, hinge);
    }
}

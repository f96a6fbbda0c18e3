using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>
/// What tells the coloured-window houses apart besides their colour: a lantern on a post by the door of
/// the red ones, a fir wreath with a red bow on the door of the green ones, a signboard over the door of
/// the blue ones. Each stands out against the night by its outline alone.
/// </summary>
internal static class HouseMarks
{
    /// <summary>Adds the mark of colour <paramref name="colour"/> (0 red, 1 green, 2 blue) in front of the house's door.</summary>
    public static void Add(SceneObject house, int colour)
    {
        var door = house.FindChild("Door");
        if (door == null) return;
        var at = door.LocalPosition;
        switch (colour)
        {
            case 0:
                ModelParts.Part(house, "Mark post", PrimitiveKind.Cylinder, new Vector3(0.1f, 2.4f, 0.1f), at + new Vector3(0.95f, 0f, 0.45f), "WoodDark");
                ModelParts.Part(house, "Mark lantern", PrimitiveKind.Box, new Vector3(0.32f, 0.42f, 0.32f), at + new Vector3(0.95f, 1.3f, 0.45f), "LampGlow");
                ModelParts.Part(house, "Mark lantern cap", PrimitiveKind.Cone, new Vector3(0.42f, 0.22f, 0.42f), at + new Vector3(0.95f, 1.62f, 0.45f), "WoodDark");
                break;
            case 1:
                ModelParts.Part(house, "Mark wreath", PrimitiveKind.Cylinder, new Vector3(0.66f, 0.08f, 0.66f), at + new Vector3(0f, 0.35f, 0.08f), "Pine", new Vector3(90f, 0f, 0f));
                ModelParts.Part(house, "Mark wreath middle", PrimitiveKind.Cylinder, new Vector3(0.3f, 0.1f, 0.3f), at + new Vector3(0f, 0.35f, 0.1f), "WoodDark", new Vector3(90f, 0f, 0f));
                ModelParts.Part(house, "Mark bow", PrimitiveKind.Sphere, new Vector3(0.16f, 0.12f, 0.1f), at + new Vector3(0f, 0.05f, 0.14f), "RedCoat");
                break;
            default:
                ModelParts.Part(house, "Mark sign", PrimitiveKind.Box, new Vector3(1.5f, 0.5f, 0.08f), at + new Vector3(0f, 1.45f, 0.14f), "Wood");
                ModelParts.Part(house, "Mark sign edge", PrimitiveKind.Box, new Vector3(1.62f, 0.08f, 0.1f), at + new Vector3(0f, 1.74f, 0.14f), "Snow");
                break;
        }
    }
}

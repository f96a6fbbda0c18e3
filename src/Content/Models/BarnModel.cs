/*
 * Assembles a barn from boxes under one root, in local coordinates with the ground at y = 0. Build
 * derives each position from width, depth and WallHeight, so the pieces stay joined when the barn
 * is resized. Pieces that must stop a walker go through Wall, which adds a collider; the others go
 * straight to ModelParts.Part and get none here. Materials are named by string, so
 * CreatureMaterials.Ensure runs before the first part.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// An old barn of grey planks, its roof sagging and gapped, a doorway standing open at the front (+Z);
/// the walls and the back block the way, the doorway does not. Width along x, depth along z.
/// </summary>
public static class BarnModel
{
    public const float WallHeight = 3.2f;

    public static SceneObject Build(Scene scene, Vector3 position, float yaw, float width, float depth, SceneObject? parent = null)
    {
        CreatureMaterials.Ensure(scene.Runtime);
        var root = ModelParts.Root(scene, "Barn", position, yaw, parent);
        float h = WallHeight;
        Wall(root, "Back wall", new Vector3(width, h, 0.2f), new Vector3(0, h / 2, -depth / 2));
        Wall(root, "Wall left", new Vector3(0.2f, h, depth), new Vector3(width / 2, h / 2, 0));
        Wall(root, "Wall right", new Vector3(0.2f, h, depth), new Vector3(-width / 2, h / 2, 0));
        float door = 2.2f;
        // What the doorway leaves is split between two front walls, so width must be more than
        // 2.2. At width 6 each is 1.9 wide and centred at x = ±2.05, leaving -1.1 to 1.1 open.
        float side = (width - door) / 2;
        Wall(root, "Front left", new Vector3(side, h, 0.2f), new Vector3(width / 2 - side / 2, h / 2, depth / 2));
        Wall(root, "Front right", new Vector3(side, h, 0.2f), new Vector3(-width / 2 + side / 2, h / 2, depth / 2));
        // Hangs from the wall top, leaving 2.7 of clear height beneath it.
        ModelParts.Part(root, "Lintel", PrimitiveKind.Box, new Vector3(door, 0.5f, 0.2f), new Vector3(0, h - 0.25f, depth / 2), "OldPlankDark");
        // A door hanging open on one hinge.
        ModelParts.Part(root, "Door", PrimitiveKind.Box, new Vector3(door / 2, h - 0.7f, 0.08f), new Vector3(door / 2 + 0.1f, (h - 0.7f) / 2 + 0.1f, depth / 2 + 0.5f),
            "OldPlank", new Vector3(0, -60, 4));
        for (int i = 0; i < 5; i++)
        {
            // Centres each batten in its fifth of the back wall: at width 6 they stand at -2.4,
            // -1.2, 0, 1.2 and 2.4.
            float x = -width / 2 + (i + 0.5f) * width / 5;
            ModelParts.Part(root, "Batten", PrimitiveKind.Box, new Vector3(0.08f, h, 0.06f), new Vector3(x, h / 2, -depth / 2 - 0.12f), "OldPlankDark");
        }
        const float pitch = 32f;
        float halfRoof = width / 2 + 0.4f;
        // The slanted length that covers halfRoof at this pitch; rise is the height gained across
        // it. At width 6, halfRoof is 3.4, panel about 4.01 and rise about 2.12.
        float panel = halfRoof / MathF.Cos(pitch * MathF.PI / 180f);
        float rise = halfRoof * MathF.Tan(pitch * MathF.PI / 180f);
        for (int s = -1; s <= 1; s += 2)
        {
            var centre = new Vector3(s * halfRoof / 2, h + rise / 2, 0);
            // One side sags a little with age.
            float sag = s > 0 ? 3f : 0f;
            ModelParts.Part(root, "Roof", PrimitiveKind.Box, new Vector3(panel, 0.12f, depth + 0.6f), centre, "OldPlankDark", new Vector3(sag, 0, s * pitch));
            // Shares the roof panel's rotation, so it lies parallel to it, and is smaller by 0.2
            // so that a rim of planks shows.
            ModelParts.Part(root, "Roof snow", PrimitiveKind.Box, new Vector3(panel - 0.2f, 0.1f, depth + 0.4f), centre + new Vector3(0, 0.1f, 0),
                "Snow", new Vector3(sag, 0, s * pitch));
        }
        // A dark gap where boards have fallen out.
        ModelParts.Part(root, "Roof gap", PrimitiveKind.Box, new Vector3(0.9f, 0.14f, 1.4f), new Vector3(halfRoof / 2, h + rise / 2 + 0.12f, depth * 0.15f),
            "Coal", new Vector3(3f, 0, pitch));
        // Its centre is half its own height above the walls, so its lower edge rests exactly on
        // their top.
        ModelParts.Part(root, "Gable", PrimitiveKind.Box, new Vector3(width * 0.5f, rise * 0.6f, depth - 0.3f), new Vector3(0, h + rise * 0.3f, 0), "OldPlank");
        ModelParts.Part(root, "Hay", PrimitiveKind.Sphere, new Vector3(1.6f, 0.7f, 1.2f), new Vector3(-width / 2 + 1.1f, 0.2f, -depth / 2 + 1f), "Bast");
        return root;
    }

    private static void Wall(SceneObject root, string name, Vector3 size, Vector3 at)
    {
        var wall = ModelParts.Part(root, name, PrimitiveKind.Box, size, at, "OldPlank");
        var box = wall.Add<BoxCollider>();
        // The collider takes the full size of the drawn box, so what blocks the way matches what
        // is seen.
        box.Size = size;
    }
}

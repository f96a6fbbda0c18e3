/*
 * Builds the stand and its extras from primitive shapes, each returned as its own root object.
 * Build makes the fixed structure and takes its main measures from Width, Depth and Height, so the
 * parts stay joined when those change. PriceTag, Marker and Seller are separate calls that attach
 * to a parent the caller passes; Build does not call them. The methods that use station materials
 * register them first, so they do not depend on being called in a certain order.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// A shawarma stand facing +Z, 2.6 m wide: a counter, a striped awning, a lit sign with a rolled
/// shawarma on it, and the turning spit of meat behind the counter.
/// </summary>
public static class ShawarmaStandModel
{
    /// <summary>
    /// Metres across X, along Z and up to the top of the walls. The roof, its snow and the awning
    /// reach beyond these, and the sign stands above Height.
    /// </summary>
    public const float Width = 2.6f, Depth = 1.5f, Height = 2.5f;

    public static SceneObject Build(Scene scene, Vector3 position, float yaw, SceneObject? parent)
    {
        StationMaterials.Register(scene.Runtime.Resources);
        var root = ModelParts.Root(scene, "Shawarma stand", position, yaw, parent);
        // The root is at the centre of the floor: the walls' outer faces lie at x = -1.3 and 1.3,
        // and the back at z = -0.75.
        float half = Width / 2, back = -Depth / 2;
        // Half its 0.5 depth is taken off Depth / 2, so the front face is flush with the stand's
        // front edge at z = 0.75.
        ModelParts.Part(root, "Counter", PrimitiveKind.Box, new Vector3(Width, 1.05f, 0.5f), new Vector3(0, 0.525f, Depth / 2 - 0.25f), StationMaterials.Planks);
        // Lies from y = 1.05, the counter's upper face, to 1.11, and juts 0.05 past the counter at
        // the front.
        ModelParts.Part(root, "Counter top", PrimitiveKind.Box, new Vector3(Width + 0.1f, 0.06f, 0.6f), new Vector3(0, 1.08f, Depth / 2 - 0.25f), StationMaterials.Steel);
        ModelParts.Part(root, "Back wall", PrimitiveKind.Box, new Vector3(Width, Height, 0.1f), new Vector3(0, Height / 2, back + 0.05f), StationMaterials.Planks);
        // The side walls are shifted in by half their thickness to keep within Width, while the
        // posts are centred on the front corners and stand out a little.
        for (int side = -1; side <= 1; side += 2)
        {
            ModelParts.Part(root, "Side wall", PrimitiveKind.Box, new Vector3(0.1f, Height, Depth), new Vector3(side * (half - 0.05f), Height / 2, 0), StationMaterials.Planks);
            ModelParts.Part(root, "Post", PrimitiveKind.Box, new Vector3(0.12f, Height + 0.1f, 0.12f), new Vector3(side * half, (Height + 0.1f) / 2, Depth / 2), "WoodDark");
        }
        // Occupies y 2.5 to 2.6, level with the tops of the posts; the snow starts at 2.6.
        ModelParts.Part(root, "Roof", PrimitiveKind.Box, new Vector3(Width + 0.3f, 0.1f, Depth + 0.3f), new Vector3(0, Height + 0.05f, 0), "WoodDark");
        ModelParts.Part(root, "Roof snow", PrimitiveKind.Box, new Vector3(Width + 0.3f, 0.12f, Depth + 0.3f), new Vector3(0, Height + 0.16f, 0), "Snow");
        // The awning: stripes leaning out over the counter.
        const int stripes = 8;
        for (int i = 0; i < stripes; i++)
        {
            // The centre of stripe i. Each is 2.6 / 8 = 0.325 wide, so x runs from -1.1375 to
            // 1.1375 and the row fills the width without gaps.
            float x = -half + (i + 0.5f) * Width / stripes;
            // The 28 degree pitch lowers the front edge: the stripe's centre is at y = 2.32, its
            // front edge near 2.13 and its back edge near 2.51.
            ModelParts.Part(root, "Awning", PrimitiveKind.Box, new Vector3(Width / stripes, 0.03f, 0.8f), new Vector3(x, Height - 0.18f, Depth / 2 + 0.3f),
                i % 2 == 0 ? StationMaterials.Awning : StationMaterials.AwningLight, new Vector3(28, 0, 0));
        }
        // The sign over the roof: a lit board with a rolled shawarma drawn on it in shapes.
        var sign = ModelParts.Pivot(root, "Sign", new Vector3(0, Height + 0.62f, Depth / 2 - 0.1f));
        ModelParts.Part(sign, "Board", PrimitiveKind.Box, new Vector3(1.9f, 0.6f, 0.08f), Vector3.Zero, StationMaterials.Sign);
        // Larger than the board but with its front face 0.03 further back, so it shows as a border
        // and does not cover the board.
        ModelParts.Part(sign, "Frame", PrimitiveKind.Box, new Vector3(2.0f, 0.7f, 0.06f), new Vector3(0, 0, -0.02f), "WoodDark");
        ModelParts.Part(sign, "Wrap", PrimitiveKind.Capsule, new Vector3(0.16f, 0.5f, 0.05f), new Vector3(-0.55f, 0, 0.05f), "WhiteFur", new Vector3(0, 0, 60));
        ModelParts.Part(sign, "Filling", PrimitiveKind.Sphere, new Vector3(0.14f, 0.12f, 0.05f), new Vector3(-0.36f, 0.12f, 0.07f), StationMaterials.Meat);
        for (int i = 0; i < 3; i++)
            ModelParts.Part(sign, "Letter", PrimitiveKind.Box, new Vector3(0.22f, 0.3f, 0.04f), new Vector3(0.05f + i * 0.32f, 0, 0.05f), "RedCoat");
        // The spit behind the counter.
        ModelParts.Part(root, "Spit", PrimitiveKind.Cylinder, new Vector3(0.03f, 1.1f, 0.03f), new Vector3(0.6f, 1.6f, back + 0.45f), StationMaterials.Steel);
        // Shares x and z with the spit so both have one axis; the 180 degree pitch puts the wide
        // end of the cone on top.
        ModelParts.Part(root, "Meat", PrimitiveKind.Cone, new Vector3(0.38f, 0.7f, 0.38f), new Vector3(0.6f, 1.55f, back + 0.45f), StationMaterials.Meat, new Vector3(180, 0, 0));
        // Stands 0.11 from the widest part of the meat, whose edge is at x = 0.79.
        ModelParts.Part(root, "Grill", PrimitiveKind.Box, new Vector3(0.1f, 0.8f, 0.4f), new Vector3(0.95f, 1.55f, back + 0.45f), StationMaterials.Fire);
        return root;
    }

    /// <summary>Three coins on the counter: the price of three shawarmas.</summary>
    public static SceneObject PriceTag(Scene scene, SceneObject parent, Vector3 localPosition)
    {
        var tag = scene.Create("Price", parent);
        tag.LocalPosition = localPosition;
        // Centres the row on the tag: x is -0.11, 0 and 0.11. A height of 0.008 is about half a
        // coin's thickness, so localPosition should lie on the surface that carries them.
        for (int i = 0; i < 3; i++)
            ModelParts.Part(tag, "Coin", PrimitiveKind.Cylinder, new Vector3(0.09f, 0.015f, 0.09f), new Vector3(i * 0.11f - 0.11f, 0.008f, 0), "Gold");
        return tag;
    }

    /// <summary>A glowing diamond that hangs over the stand until the sale.</summary>
    public static SceneObject Marker(Scene scene, SceneObject parent, Vector3 localPosition)
    {
        StationMaterials.Register(scene.Runtime.Resources);
        var marker = scene.Create("Stand marker", parent);
        marker.LocalPosition = localPosition;
        ModelParts.Part(marker, "Upper", PrimitiveKind.Cone, new Vector3(0.2f, 0.16f, 0.2f), new Vector3(0, 0.08f, 0), StationMaterials.Marker);
        // Turned upside down and centred half its height below zero, so its base meets the upper
        // cone's base at y = 0 and the two form the diamond.
        ModelParts.Part(marker, "Lower", PrimitiveKind.Cone, new Vector3(0.2f, 0.3f, 0.2f), new Vector3(0, -0.15f, 0), StationMaterials.Marker, new Vector3(180, 0, 0));
        return marker;
    }

    /// <summary>The seller behind the counter: a white coat and cap, a dark moustache.</summary>
    public static SceneObject Seller(Scene scene, SceneObject parent)
    {
        StationMaterials.Register(scene.Runtime.Resources);
        // Left at the parent's origin; a caller that wants the seller elsewhere moves the returned
        // object.
        var root = scene.Create("Seller", parent);
        // Has no legs: the coat ends at y = 0.5, below the counter top. It borrows the light
        // awning material, so a new colour there changes the coat and cap too.
        ModelParts.Part(root, "Coat", PrimitiveKind.Capsule, new Vector3(0.5f, 1.1f, 0.38f), new Vector3(0, 1.05f, 0), StationMaterials.AwningLight);
        ModelParts.Part(root, "Head", PrimitiveKind.Sphere, new Vector3(0.25f, 0.28f, 0.25f), new Vector3(0, 1.72f, 0), "Skin");
        ModelParts.Part(root, "Cap", PrimitiveKind.Cylinder, new Vector3(0.24f, 0.1f, 0.24f), new Vector3(0, 1.87f, 0), StationMaterials.AwningLight);
        ModelParts.Part(root, "Moustache", PrimitiveKind.Capsule, new Vector3(0.05f, 0.16f, 0.05f), new Vector3(0, 1.66f, 0.12f), StationMaterials.Eye, new Vector3(0, 0, 90));
        ModelParts.Part(root, "Eye L", PrimitiveKind.Sphere, new Vector3(0.035f), new Vector3(0.05f, 1.75f, 0.11f), StationMaterials.Eye);
        ModelParts.Part(root, "Eye R", PrimitiveKind.Sphere, new Vector3(0.035f), new Vector3(-0.05f, 1.75f, 0.11f), StationMaterials.Eye);
        return root;
    }
}

using System.Numerics;
using HungryFrost.Content.Items;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Modes;

/// <summary>
/// Things lying in the snow to be gathered by standing next to them: the market's stones, sticks and
/// carrots (tagged "intobj", so the next scatter clears them) and the field's pies. Each has its
/// volume, its progress display and a small warm glint so it can be found at night.
/// </summary>
internal static class Pickups
{
    /// <summary>The volume's radius; it hangs above the snow (from 0.1 m up), so it never pairs with the ground.</summary>
    public const float Reach = 0.85f;

    /// <summary>An item of the inventory, gathered in <c>0.3 s / speed</c> steps.</summary>
    public static Template Gathered(ItemKind kind, float speed)
    {
        return new Template("pickup " + kind.Name, scene =>
        {
            var root = scene.Create("Pickup " + kind.Name);
            root.Tag = Tags.Pickup;
            Volume(root);
            var lying = scene.Create("Lying", root);
            lying.LocalEuler = LyingPose(kind.Index);
            lying.LocalPosition = new Vector3(0f, 0.08f, 0f);
            ItemModels.Build(scene, kind, lying, kind.Index == ItemIndices.Stone ? 1.4f : 1f);
            Glint(scene, root);
            var (display, bar) = PickupDisplay.Build(scene, root, kind.Icon, kind.Color);
            var spot = root.Add<addGrib>();
            spot.id = kind.Index;
            spot.addCount = 1;
            spot.speed = speed;
            spot.osnova = root;
            spot.uiTimer = display;
            spot.img_timer = bar;
            return root;
        });
    }

    /// <summary>A pie on the field, gathered into the pie stock in 20 steps (6 s).</summary>
    public static Template Pie()
    {
        return new Template("pie on the field", scene =>
        {
            var root = scene.Create("Pie");
            Volume(root);
            PieModel.Build(scene, root.Position + new Vector3(0f, 0.06f, 0f), 0.42f, root);
            Glint(scene, root);
            var (display, bar) = PickupDisplay.Build(scene, root, "pie", new Rgba(0.85f, 0.55f, 0.25f));
            var pie = root.Add<AddPirogSurv>();
            pie.osnova = root;
            pie.uiTimer = display;
            pie.img_timer = bar;
            return root;
        });
    }

    private static SphereCollider Volume(SceneObject root)
    {
        var volume = root.Add<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = Reach;
        volume.Center = new Vector3(0f, Reach + 0.1f, 0f);
        return volume;
    }

    /// <summary>Sticks and carrots lie on their side; stones as they fell.</summary>
    private static Vector3 LyingPose(int item) => item switch
    {
        ItemIndices.Stick => new Vector3(90f, 35f, 0f),
        ItemIndices.Carrot => new Vector3(90f, -50f, 0f),
        _ => new Vector3(0f, 20f, 0f),
    };

    private static void Glint(Scene scene, SceneObject root)
    {
        var glow = new ArenaPalette(scene.Runtime.Resources, "Pickups").Get("Glint", new Rgba(1f, 0.9f, 0.55f), new Rgba(1f, 0.8f, 0.4f), lit: false);
        var glint = scene.Create("Glint", root);
        glint.LocalPosition = new Vector3(0f, 0.55f, 0f);
        var renderer = glint.Add<MeshRenderer>();
        renderer.Mesh = new MeshShape("Glint", PrimitiveKind.Sphere, new Vector3(0.07f));
        renderer.Material = glow;
        renderer.CastsShadow = false;
        glint.Add<Bob>();
    }
}

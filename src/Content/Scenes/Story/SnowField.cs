/*
 * Builds the place where the player rolls a lump of snow and a snowman is set up. Build lays out
 * the visible field, takes the screen widgets from SnowFieldPanel, and ties the trigger volume,
 * the lump and those widgets to one LepkaSnezhka station; BuildLump makes the lump, and Supply
 * turns a model into a place that gives items. A click on Roll calls the station's startLep. The
 * player's body and the inventory must exist before the call, since the lump hangs on the first
 * and the station points at the second.
 */
using System.Numerics;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>What the snow field builder made.</summary>
internal sealed record SnowFieldParts(LepkaSnezhka Station, lepkaTriggerButton Volume, SnowFieldWidgets Widgets, SceneObject Lump,
    SceneObject SpawnPoint, ItemSupply Carrots, ItemSupply Sticks);

/// <summary>
/// The open snow field west of the crossing: the snow-rolling station with its button volume and its
/// screen parts, the lump the player rolls ahead of them, the spot where the snowman is set up, and a
/// crate of carrots and a heap of brushwood to dress it with.
/// </summary>
internal static class SnowField
{
    /// <summary>
    /// World point on the ground for the field's root. With VolumeSize the trigger spans x -34 to
    /// -22 and z -4 to 8, which takes in the snowman spot, the crate and the brushwood. Those are
    /// world points of their own, so moving Centre leaves them behind.
    /// </summary>
    public static readonly Vector3 Centre = new(-28f, 0f, 2f);
    public static readonly Vector3 VolumeSize = new(12f, 4f, 12f);
    /// <summary>The snowman stands in the middle of the field, looking towards the village.</summary>
    public static readonly Vector3 SnowmanSpot = new(-27f, 0f, 3f);
    public const float SnowmanYaw = -90f;
    public static readonly Vector3 CarrotCrate = new(-23.5f, 0f, 7.2f);
    public static readonly Vector3 Brushwood = new(-32.5f, 0f, 7.2f);
    /// <summary>The lump's own size, metres across; it grows to six times this.</summary>
    public const float LumpSize = 0.12f;
    /// <summary>Sticks taken from the heap at each visit.</summary>
    public const int SticksPerVisit = 2;

    public static SnowFieldParts Build(Scene scene, VillagePalette palette, SceneObject village, SceneObject hud,
        InventoryParts inventory, PlayerParts player)
    {
        var runtime = scene.Runtime;
        var field = Shapes.Root(scene, "Snow field", village, Centre);
        Shapes.Add(scene, "Fresh snow", field, PrimitiveKind.Box, new Vector3(VolumeSize.X, 0.03f, VolumeSize.Z), palette.Snow, new Vector3(0, 0.012f, 0));
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns offset by 0.5 rad put the balls on a circle of 5.2 m, inside the 6 m
            // half-width of the snow patch. Ball 0 lands near (4.56, 2.49) from the centre and is
            // 0.35 across; ball 3 is 0.65.
            float a = i * MathF.PI / 2f + 0.5f;
            Shapes.Add(scene, "Snowball", field, PrimitiveKind.Sphere, new Vector3(0.35f + 0.1f * i), palette.Snow,
                new Vector3(MathF.Cos(a) * 5.2f, 0.12f, MathF.Sin(a) * 5.2f));
        }

        // Two balls stacked at the edge, as someone began and left: snowmen are made here.
        var started = Shapes.Root(scene, "Half-built snowman", field, Centre + new Vector3(-4.5f, 0f, -4.5f), 40f);
        Shapes.Add(scene, "Bottom ball", started, PrimitiveKind.Sphere, new Vector3(0.9f, 0.8f, 0.9f), palette.Snow, new Vector3(0, 0.38f, 0));
        // The bottom ball reaches 0.38 + 0.4 = 0.78 and this one begins at 0.98 - 0.29 = 0.69, so
        // they overlap by 0.09 and no gap shows.
        Shapes.Add(scene, "Middle ball", started, PrimitiveKind.Sphere, new Vector3(0.62f, 0.58f, 0.62f), palette.Snow, new Vector3(0.04f, 0.98f, 0));
        Shapes.Block(started, new Vector3(0.8f, 1.2f, 0.8f), new Vector3(0, 0.6f, 0));

        var widgets = SnowFieldPanel.Build(scene, hud);
        var keyHint = widgets.Offer.Add<ButtonKey>();
        keyHint.button = widgets.Roll;
        keyHint.key = Key.R;

        var volume = field.Add<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = VolumeSize;
        // Raised by half its height, so the box covers 0 to 4 m above the ground instead of being
        // half buried.
        volume.Center = new Vector3(0, VolumeSize.Y / 2, 0);
        var offer = field.Add<lepkaTriggerButton>();
        offer.butt = widgets.Offer;

        var lump = BuildLump(scene, player.Body);
        var spot = Shapes.Root(scene, "Snowman spot", field, SnowmanSpot, SnowmanYaw);

        var done = field.Add<SoundSource>();
        done.Clip = StorySounds.Get(runtime, VillageSounds.LumpDone);
        done.Is2D = true;
        var station = field.Add<LepkaSnezhka>();
        station.inv_panel = inventory.Inventory.Owner;
        station.progressPanel = widgets.Progress;
        station.komBar = widgets.Bar;
        station.kom = lump;
        // BuildLump has already put the controller on the lump, so it is fetched here, not added a
        // second time.
        station.animKom = lump.Get<AnimationController>();
        station.audKom = done;
        station.schet_txt = widgets.Lumps;
        station.pred = widgets.Warning;
        station.snowmanPref = SnowmanPrefab.Template();
        station.spawnPoint = spot;
        widgets.Roll.Clicked += station.startLep;
        var caption = widgets.Offer.Add<RollButtonCaption>();
        caption.station = station;
        caption.caption = widgets.RollCaption.Owner.Get<TextMeshProLocalization>();

        var carrots = Supply(scene, village, "Carrots", SupplyModels.CarrotCrate(scene, CarrotCrate, 20f, village), ItemIndices.Carrot, 1);
        var heap = SupplyModels.Brushwood(scene, Brushwood, -30f, village);
        heap.LocalScale = new Vector3(1.4f);
        var sticks = Supply(scene, village, "Sticks", heap, ItemIndices.Stick, SticksPerVisit);
        return new SnowFieldParts(station, offer, widgets, lump, spot, carrots, sticks);
    }

    /// <summary>The lump rolled a few steps ahead of the player, resting on the snow.</summary>
    private static SceneObject BuildLump(Scene scene, SceneObject body)
    {
        var lump = scene.Create("Snow lump", body);
        lump.LocalPosition = new Vector3(0, 0, 2.6f);
        // The scale goes on this parent, not on the ball. The unit ball's centre is 0.5 above the
        // lump's origin, so its underside stays on that origin at any scale: the centre is 0.06 m
        // up at 0.12, and 0.36 m up at six times that.
        lump.LocalScale = new Vector3(LumpSize);
        var animation = lump.Add<AnimationController>();
        animation.DefaultState = "stop";
        var ball = scene.Create("Ball", lump);
        ball.LocalPosition = new Vector3(0, 0.5f, 0);
        var renderer = ball.Add<MeshRenderer>();
        renderer.Mesh = new MeshShape("Snow lump", PrimitiveKind.Sphere, Vector3.One);
        // Ensure runs before SnowLump and SnowShade are asked for by name.
        CreatureMaterials.Ensure(scene.Runtime);
        renderer.Material = ContentLibrary.Material(scene.Runtime, "SnowLump");
        for (int i = 0; i < 3; i++)
        {
            var patch = Shapes.Add(scene, "Patch", ball, PrimitiveKind.Sphere, new Vector3(0.35f, 0.35f, 0.12f),
                ContentLibrary.Material(scene.Runtime, "SnowShade"), Vector3.Transform(new Vector3(0, 0, 0.45f),
                    Angles.FromEuler(new Vector3(i * 70f - 40f, i * 120f, 0))));
            // The patch sits 0.45 from the centre of a ball of radius 0.5. Facing it to the centre
            // points its thin 0.12 axis inwards, so it lies flat against the surface.
            patch.LookAt(ball.Position);
        }
        var roll = lump.Add<LumpRoll>();
        roll.animation = animation;
        roll.ball = ball;
        return lump;
    }

    /// <summary>
    /// Makes a supply from two boxes: a trigger on a separate, unturned holder, and a solid block
    /// on the model itself. The trigger reaches 1.1 m each way, well past the block, so a player
    /// stopped by the model still stands inside it.
    /// </summary>
    private static ItemSupply Supply(Scene scene, SceneObject village, string name, SceneObject model, int item, int count)
    {
        var holder = Shapes.Root(scene, name + " supply", village, model.Position);
        var volume = holder.Add<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(2.2f, 2f, 2.2f);
        volume.Center = new Vector3(0, 1f, 0);
        Shapes.Block(model, new Vector3(0.8f, 0.6f, 0.6f), new Vector3(0, 0.3f, 0));
        var supply = holder.Add<ItemSupply>();
        supply.id = item;
        supply.addCount = count;
        return supply;
    }
}

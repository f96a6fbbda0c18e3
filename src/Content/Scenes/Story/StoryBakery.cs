using System.Numerics;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>What the bakery builder made.</summary>
internal sealed record BakeryParts(Lepka Table, BakeOven Oven, trayConnect CarriedTray, SceneObject Bakery);

/// <summary>
/// The bakery corner: a lean-to with the dough table (its tray of pies, the dough, the flour heap and
/// the zone where the stop button comes up), the oven with its fire, flour sacks and a lamp; and the
/// tray the player carries in front of the camera.
/// </summary>
internal static class StoryBakery
{
    public static BakeryParts Build(Scene scene, VillagePalette palette, SceneObject camera, SceneObject inventoryBar, StationHudWidgets ui)
    {
        var runtime = scene.Runtime;
        var bakery = Shapes.Root(scene, "Bakery", null, StationLayout.Bakery, StationLayout.BakeryYaw);
        BuildShelter(scene, palette, bakery);

        // The table: its own object is what the ray meets; what comes and goes on it stands beside it.
        var (tableAt, tableYaw) = StationRig.Place(bakery, new Vector3(-1.0f, 0.06f, -1.2f));
        var table = BakeryModels.DoughTable(scene, tableAt, tableYaw, bakery);
        StationRig.Usable(table, new Vector3(1.5f, 0.95f, 0.8f), new Vector3(0, 0.475f, 0));
        var things = Shapes.Root(scene, "Dough table things", bakery, tableAt, tableYaw);
        var pies = new List<SceneObject>();
        var tray = BakeryModels.Tray(scene, "Table tray", things, new Vector3(-0.3f, BakeryModels.TableHeight + 0.015f, 0.02f), 0.13f, pies);
        var kneading = tray.Add<AnimationController>();
        kneading.AddOneShot(Lepka.KneadState, Lepka.KneadSeconds);
        var dough = BakeryModels.DoughLump(scene, things, new Vector3(0.45f, BakeryModels.TableHeight + 0.07f, 0.05f));
        var press = dough.Add<SwingWhilePlaying>();
        press.animation = kneading;
        press.state = Lepka.KneadState;
        press.length = Lepka.KneadSeconds;
        press.cycles = 3;
        press.squash = new Vector3(0.08f, -0.07f, 0.06f);
        press.sound = StationRig.Source(dough, StorySounds.Get(runtime, StationSounds.Knead), 15f, 0.8f);
        var flourHeap = BakeryModels.FlourHeap(scene, things, new Vector3(0.45f, BakeryModels.TableHeight, -0.22f));
        flourHeap.Hide();

        var carried = CarriedTray(scene, camera);
        var lepka = StationRig.Finish(table, new Lepka(), "use.dough_table");
        lepka.pirozhki.AddRange(pies);
        lepka.animPodnos = kneading;
        lepka.podskazka = ui.FlourHint;
        lepka.muka = flourHeap;
        lepka.uiMuka = ui.FlourPanel;
        lepka.trayHand = carried.Owner;
        lepka.inventoryUI = inventoryBar;
        lepka.buttonStop = ui.StopButtonObject;
        lepka.mukaHPbar = ui.FlourBar;
        ui.StopButton.Clicked += lepka.stopLepka;

        // Near the table, with two pies or more on its tray, the stop button comes up.
        var zone = Shapes.Root(scene, "Stop zone", things, tableAt + new Vector3(0, 1f, 0));
        var volume = zone.Add<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(3.4f, 2f, 3.4f);
        var showStop = zone.Add<ShownWhilePlayerInside>();
        showStop.target = ui.StopButtonObject;
        showStop.onlyWhile = () => lepka.TrayOnTable;
        lepka.stopTrigger = zone;

        // The oven, its fire beside it (so the outline is the oven's alone).
        var (ovenAt, ovenYaw) = StationRig.Place(bakery, new Vector3(1.3f, 0.06f, -1.45f));
        var ovenModel = BakeryModels.Oven(scene, ovenAt, ovenYaw, bakery);
        StationRig.Usable(ovenModel, new Vector3(1.4f, 2.0f, 1.3f), new Vector3(0, 1.0f, 0));
        var fireHolder = Shapes.Root(scene, "Oven fire holder", bakery, ovenAt, ovenYaw);
        var fire = BakeryModels.OvenFire(scene, fireHolder, new Vector3(0, 0.98f, 0.62f));
        var oven = StationRig.Finish(ovenModel, new BakeOven(), "use.oven");
        oven.lepka = lepka;
        oven.fire = fire;
        oven.podskazka = ui.TrayHint;
        oven.aud = StationRig.Source(ovenModel, null, 25f);
        oven.bakingClip = StorySounds.Get(runtime, StationSounds.OvenFire);
        oven.doneClip = StorySounds.Get(runtime, StationSounds.OvenDing);

        BakeryModels.FlourSack(scene, bakery, new Vector3(-2.0f, 0.06f, 0.2f), 20f);
        BakeryModels.FlourSack(scene, bakery, new Vector3(-1.75f, 0.06f, 0.75f), -35f);
        return new BakeryParts(lepka, oven, carried, bakery);
    }

    /// <summary>Back wall, a plank floor, a sloping roof on two posts, a sign of a pie and a lamp.</summary>
    private static void BuildShelter(Scene scene, VillagePalette p, SceneObject bakery)
    {
        const float width = 4.8f, depth = 4.6f, height = 2.9f;
        Shapes.Add(scene, "Floor", bakery, PrimitiveKind.Box, new Vector3(width, 0.06f, depth), p.DarkWood, new Vector3(0, 0.03f, 0));
        // The planks lie flush for walking: a step up at the opening would lift the player's head into the eaves.
        var back = Shapes.Add(scene, "Back wall", bakery, PrimitiveKind.Box, new Vector3(width, height, 0.2f), p.Logs, new Vector3(0, height / 2, -depth / 2));
        Shapes.Block(back, new Vector3(width, height, 0.2f), Vector3.Zero);
        for (int side = -1; side <= 1; side += 2)
        {
            var wall = Shapes.Add(scene, "Side wall", bakery, PrimitiveKind.Box, new Vector3(0.2f, height, depth * 0.5f), p.Logs,
                new Vector3(side * (width / 2 - 0.1f), height / 2, -depth * 0.25f));
            Shapes.Block(wall, new Vector3(0.2f, height, depth * 0.5f), Vector3.Zero);
            var post = Shapes.Add(scene, "Post", bakery, PrimitiveKind.Box, new Vector3(0.16f, height - 0.2f, 0.16f), p.DarkWood,
                new Vector3(side * (width / 2 - 0.1f), (height - 0.2f) / 2, depth / 2 - 0.1f));
            Shapes.Block(post, new Vector3(0.16f, height - 0.2f, 0.16f), Vector3.Zero);
        }
        Shapes.Add(scene, "Roof", bakery, PrimitiveKind.Box, new Vector3(width + 0.4f, 0.14f, depth + 0.6f), p.Roof, new Vector3(0, height + 0.05f, 0.1f), new Vector3(-8, 0, 0));
        Shapes.Add(scene, "Roof snow", bakery, PrimitiveKind.Box, new Vector3(width + 0.3f, 0.14f, depth + 0.5f), p.RoofSnow, new Vector3(0, height + 0.18f, 0.1f), new Vector3(-8, 0, 0));
        // A pie on a board over the opening, so the bakery reads from the street.
        var board = Shapes.Add(scene, "Sign", bakery, PrimitiveKind.Box, new Vector3(1.2f, 0.5f, 0.06f), p.DarkWood, new Vector3(0, height - 0.2f, depth / 2 + 0.08f));
        var pie = PieModel.Build(scene, board.Position, 0.42f, board);
        pie.LocalPosition = new Vector3(0, 0, 0.06f);
        pie.LocalEuler = new Vector3(90, 0, 0);
        LowEaves(scene, p, bakery, width, depth);
        var lamp = scene.Create("Bakery lamp", bakery);
        lamp.LocalPosition = new Vector3(0, height - 0.4f, 0.2f);
        var light = lamp.Add<PointLight>();
        light.Color = new Rgba(1f, 0.76f, 0.45f);
        light.Intensity = 1.2f;
        light.Range = 7f;
    }

    /// <summary>
    /// Low eave boards round the open front and the open halves of the sides, hanging lower than Ded
    /// Moroz's hat and higher than the player's head: he cannot get under them, so the bakery is a
    /// refuge to knead in, and he waits outside.
    /// </summary>
    private static void LowEaves(Scene scene, VillagePalette p, SceneObject bakery, float width, float depth)
    {
        const float bottom = StationLayout.EaveBottom, board = 0.16f;
        var size = new Vector3(width, board, 0.08f);
        var front = Shapes.Add(scene, "Eave board", bakery, PrimitiveKind.Box, size, p.DarkWood, new Vector3(0, bottom + board / 2, depth / 2 - 0.1f));
        Shapes.Block(front, size, Vector3.Zero);
        for (int side = -1; side <= 1; side += 2)
        {
            var sideSize = new Vector3(0.08f, board, depth * 0.5f);
            var eave = Shapes.Add(scene, "Eave board", bakery, PrimitiveKind.Box, sideSize, p.DarkWood,
                new Vector3(side * (width / 2 - 0.1f), bottom + board / 2, depth * 0.25f));
            Shapes.Block(eave, sideSize, Vector3.Zero);
        }
    }

    /// <summary>The tray carried in front of the camera, low in the view, with its thirteen pies; hidden until it is taken.</summary>
    private static trayConnect CarriedTray(Scene scene, SceneObject camera)
    {
        var holder = scene.Create("Carried tray", camera);
        // Low in the view, its far edge raised, so the pies on it show.
        holder.LocalPosition = new Vector3(0f, -0.3f, 0.6f);
        holder.LocalEuler = new Vector3(-28f, 0f, 0f);
        var pies = new List<SceneObject>();
        BakeryModels.Tray(scene, "Tray", holder, Vector3.Zero, 0.13f, pies);
        foreach (var renderer in holder.GetAllInChildren<MeshRenderer>()) renderer.CastsShadow = false;
        var tray = holder.Add<trayConnect>();
        tray.pirozhki.AddRange(pies);
        holder.Hide();
        return tray;
    }
}

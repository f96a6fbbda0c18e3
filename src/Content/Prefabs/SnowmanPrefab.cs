/*
 * Assembles one snowman under a single root object and returns the parts that callers wire
 * further. Build makes the root first, because the model, the sound and the panel are its children
 * and the behaviours sit on it, and then links the behaviours to each other once both ends exist.
 * BuildPanel lays out three lines over the head and uses Row for the two item lines, handing their
 * labels, counts and ticks back to Build through out parameters. Template runs the same Build at
 * the origin, so a copy relies wholly on the wiring done there.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>What a snowman copy is made of.</summary>
public sealed record SnowmanParts(SceneObject Root, TrigSnowman Dressing, AI_Snowman Walker, BoxCollider Volume, SceneObject Panel);

/// <summary>
/// The snowman the snow-rolling station sets up: three balls without nose or arms, a box volume that
/// comes on 3 s after it is placed and takes the carrot and the two sticks thrown into it, a small
/// panel over its head that counts them, a navigation agent and body animation for walking to Ded
/// Moroz once it is alive, and its sounds.
/// </summary>
public static class SnowmanPrefab
{
    public const float WalkSpeed = 2.2f;
    public static readonly Vector3 VolumeSize = new(1.2f, 2f, 1.2f);

    /// <summary>
    /// Only the root is passed on, so code that spawns a copy has to reach the other parts through
    /// it.
    /// </summary>
    public static Template Template() => new("snowman", scene => Build(scene, Vector3.Zero, 0f).Root);

    public static SnowmanParts Build(Scene scene, Vector3 position, float yaw)
    {
        var runtime = scene.Runtime;
        var root = scene.Create("Snowman");
        root.Position = position;
        root.LocalEuler = new Vector3(0, yaw, 0);
        var volume = root.Add<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = VolumeSize;
        // Lifted by half the height, so the 2-high box spans 0 to 2 above the root's origin
        // instead of sinking half into the ground.
        volume.Center = new Vector3(0, VolumeSize.Y / 2, 0);
        volume.Enabled = false;
        root.Add<SnowmanStart>();

        var agent = root.Add<NavAgent>();
        agent.Speed = WalkSpeed;
        agent.Radius = 0.5f;
        agent.Height = 2f;
        agent.AngularSpeed = 240f;
        // The walker and SnowmanPose below are both given this one controller, so they share its
        // state; the state name is a plain string that the compiler cannot check.
        var body = root.Add<AnimationController>();
        body.DefaultState = "stop";
        var walker = root.Add<AI_Snowman>();
        walker.nav = agent;
        walker.anim = body;

        // The root already carries the yaw, so the model gets 0 for its own.
        var model = SnowmanModel.Build(scene, position, 0f, root);
        model.Name = "Model";
        var dress = root.Add<SnowmanDress>();
        // These are looked up by name, so the strings must match the names SnowmanModel gives its
        // children.
        dress.nose = model.FindChild("Nose");
        dress.armLeft = model.FindChild("Arm L");
        dress.armRight = model.FindChild("Arm R");
        var crumble = root.Add<SoundSource>();
        crumble.Clip = Story.StorySounds.Get(runtime, VillageSounds.SnowmanCrumble);
        crumble.MaxDistance = 30f;
        var pose = root.Add<SnowmanPose>();
        pose.animation = body;
        pose.figure = model;
        pose.crumble = crumble;

        var alive = scene.Create("Alive sound", root);
        var aliveSound = alive.Add<SoundSource>();
        aliveSound.Clip = Story.StorySounds.Get(runtime, VillageSounds.SnowmanAlive);
        aliveSound.MaxDistance = 40f;

        var panel = BuildPanel(scene, root, out var carrotCount, out var carrotTick, out var carrotLabel,
            out var stickCount, out var stickTick, out var stickLabel);
        // The carrot row goes to countscarr and galkacarr, the stick row to counts and galka;
        // swapping them still compiles, as all four are plain scene objects.
        var dressing = root.Add<TrigSnowman>();
        dressing.txt_carrot = carrotLabel;
        dressing.txt_palka = stickLabel;
        dressing.countscarr = carrotCount;
        dressing.galkacarr = carrotTick;
        dressing.counts = stickCount;
        dressing.galka = stickTick;
        dressing.canv = panel;
        dressing.aiscript = walker;
        dressing.aud = aliveSound;
        // Set here and not beside the nose and arms, because the dressing component did not exist
        // yet at that point.
        dress.dressing = dressing;
        return new SnowmanParts(root, dressing, walker, volume, panel);
    }

    /// <summary>The panel over its head: what it still needs, a carrot row and a stick row, each a count that turns into a tick.</summary>
    private static SceneObject BuildPanel(Scene scene, SceneObject root, out SceneObject carrotCount, out SceneObject carrotTick,
        out Label carrotLabel, out SceneObject stickCount, out SceneObject stickTick, out Label stickLabel)
    {
        var panel = scene.Create("Snowman panel", root);
        // Interface Y grows downward, so pivot (0.5, 1) is the bottom middle: the panel stands on
        // its anchor point and extends upward, clear of the head.
        PanelLayout.At(panel, Vector2.Zero, Vector2.Zero, new Vector2(230f, 110f), new Vector2(0.5f, 1f));
        panel.Add<GroupFade>().CatchesPointer = false;
        var follow = panel.Add<WorldAnchoredPanel>();
        follow.anchor = root;
        follow.offset = new Vector3(0, 2.3f, 0);
        var back = scene.Create("Back", panel);
        PanelLayout.Fill(back);
        PanelWidgets.Backing(back, new Rgba(0.03f, 0.05f, 0.1f, 0.7f), 14f).CatchesPointer = false;
        var caption = scene.Create("Needs", panel);
        PanelLayout.Cell(caption, 0, 3, padding: 2f);
        PanelWidgets.Text(caption, "snowman.needs", 17f);
        // The needed amounts are text for the label only; changing "1" or "2" here does not change
        // how many things the snowman takes.
        Row(scene, panel, 1, "carrot", "1", out carrotCount, out carrotTick, out carrotLabel);
        Row(scene, panel, 2, "stick", "2", out stickCount, out stickTick, out stickLabel);
        return panel;
    }

    /// <summary>
    /// Builds one item line: the icon at 0.3 of the width and, at 0.62, the count and the tick on
    /// the same spot, of which one is meant to show at a time.
    /// </summary>
    private static void Row(Scene scene, SceneObject panel, int row, string icon, string needed, out SceneObject count,
        out SceneObject tick, out Label label)
    {
        var line = scene.Create("Row " + icon, panel);
        PanelLayout.Cell(line, row, 3, padding: 2f);
        var picture = scene.Create("Icon", line);
        PanelLayout.At(picture, new Vector2(0.3f, 0.5f), Vector2.Zero, new Vector2(30f, 30f));
        Story.HudLook.Picture(picture, Rgba.White, icon);
        count = scene.Create("Count", line);
        PanelLayout.At(count, new Vector2(0.62f, 0.5f), Vector2.Zero, new Vector2(90f, 30f));
        // The number ends at 0.45 and the "/ 2" text starts at 0.5, so the gap between them stays
        // put when the digit changes; both are children of the count, so hiding it removes them
        // together.
        var have = scene.Create("Have", count);
        PanelLayout.At(have, new Vector2(0.45f, 0.5f), Vector2.Zero, new Vector2(40f, 30f), new Vector2(1f, 0.5f));
        label = Story.HudLook.Text(have, "0", 22f, TextAlign.Right);
        var of = scene.Create("Of", count);
        PanelLayout.At(of, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(45f, 30f), new Vector2(0f, 0.5f));
        Story.HudLook.Text(of, "/ " + needed, 18f, TextAlign.Left);
        tick = scene.Create("Tick", line);
        PanelLayout.At(tick, new Vector2(0.62f, 0.5f), Vector2.Zero, new Vector2(30f, 30f));
        Story.HudLook.Picture(tick, Rgba.White, "tick");
        // Hidden from the start, or it would be drawn over the "0 / 2" that shares its place.
        tick.Hide();
    }
}

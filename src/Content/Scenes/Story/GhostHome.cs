using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>What the ghost's home builder made.</summary>
internal sealed record GhostHomeParts(GhostParts Ghost, SceneObject Scare, ItemSupply Pickles);

/// <summary>
/// The ghost's home in the dark north-west corner: an old barn by a little graveyard of crosses and
/// headstones under a dead tree, with the ghost drifting over them. It has a scare of its own, and
/// the fifth death scene watches it. A barrel of pickles stands at a safe distance, for throwing.
/// </summary>
internal static class GhostHome
{
    public static readonly Vector3 BarnAt = new(-32f, 0f, 26f);
    /// <summary>The barn's doorway looks east, towards the village.</summary>
    public const float BarnYaw = -90f;
    /// <summary>The ghost's home floats over the graves behind the barn.</summary>
    public static readonly Vector3 Haunt = new(-31f, 3.2f, 33f);
    public const float FlyingRadius = 4f;
    public const float AttackRadius = 10f;
    public static readonly Vector3 PickleBarrel = new(-20.5f, 0f, 19.5f);

    private static readonly (Vector3 At, float Yaw, float Lean)[] Crosses =
    {
        (new Vector3(-33.5f, 0, 32.5f), 10f, 8f), (new Vector3(-31f, 0, 34f), -5f, -6f), (new Vector3(-29f, 0, 32f), 20f, 12f),
    };
    private static readonly (Vector3 At, float Yaw)[] Headstones =
    {
        (new Vector3(-35f, 0, 35.5f), 5f), (new Vector3(-32.5f, 0, 36f), -10f), (new Vector3(-29.5f, 0, 35.5f), 15f),
    };

    public static GhostHomeParts Build(Scene scene, SceneObject village, SceneObject hud, DeathParts death, PlayerParts player)
    {
        var home = scene.Create("Ghost's home", village);
        BarnModel.Build(scene, BarnAt, BarnYaw, 6f, 8f, home);
        foreach (var (at, yaw, lean) in Crosses) GraveModel.Cross(scene, at, yaw, lean, home);
        foreach (var (at, yaw) in Headstones)
        {
            var stone = GraveModel.Headstone(scene, at, yaw, home);
            Shapes.Block(stone, new Vector3(0.6f, 1f, 0.2f), new Vector3(0, 0.5f, 0));
        }
        var tree = GraveModel.DeadTree(scene, new Vector3(-35.5f, 0, 30.5f), 30f, home);
        Shapes.Post(tree, 0.2f, 4f);
        // A cold, faint light over the graves: the corner stays dark, yet the stones can be made out.
        var cold = Shapes.Root(scene, "Grave light", home, new Vector3(-31.5f, 2.5f, 33.5f));
        var light = cold.Add<PointLight>();
        light.Color = new Rgba(0.5f, 0.62f, 0.9f);
        light.Intensity = 0.6f;
        light.Range = 9f;

        var ghost = GhostPrefab.Build(scene, Haunt, surv: false, FlyingRadius, AttackRadius, home);
        // Its scare lies with the other screens that end a run, over the play HUD.
        var scare = BuildScare(scene, death.Screen.Parent ?? hud, ghost.Body);
        ghost.Touch.player = player.Root;
        ghost.Touch.screamer = scare;
        ghost.Touch.deathUI = death.Screen;
        // The fifth death scene is the ghost's own: its camera watches the ghost.
        if (death.Scenes.Count > 4 && death.Scenes[4].FindChild("Camera")?.Get<DeathSceneView>() is { } view)
        {
            view.subject = ghost.Body;
            view.offset = new Vector3(1.2f, GhostPrefab.FigureHeight + 0.2f, 3.2f);
            view.lookHeight = GhostPrefab.FigureHeight + 0.6f;
        }

        var barrel = SupplyModels.PickleBarrel(scene, PickleBarrel, home);
        Shapes.Post(barrel, 0.36f, 0.9f);
        var pickles = Shapes.Root(scene, "Pickles supply", home, PickleBarrel);
        var volume = pickles.Add<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(2.2f, 2f, 2.2f);
        volume.Center = new Vector3(0, 1f, 0);
        var supply = pickles.Add<ItemSupply>();
        supply.id = ItemIndices.Cucumber;
        supply.addCount = 2;
        return new GhostHomeParts(ghost, scare, supply);
    }

    /// <summary>The ghost's scare: its face suddenly close, in a pale flash, with the scare's sting.</summary>
    private static SceneObject BuildScare(Scene scene, SceneObject hud, SceneObject ghostBody)
    {
        var scare = scene.Create("Ghost scare", hud);
        PanelLayout.Fill(scare);
        var camera = scene.Create("ScareCamera", scare);
        camera.Add<CameraView>().FieldOfView = 45f;
        var sting = camera.Add<SoundSource>();
        sting.Clip = StorySounds.Get(scene.Runtime, SoundLibrary.ScareSting);
        sting.Is2D = true;
        var view = camera.Add<DeathSceneView>();
        view.subject = ghostBody;
        view.offset = new Vector3(0f, GhostPrefab.FigureHeight + 1f, 3.2f);
        view.lookHeight = GhostPrefab.FigureHeight + 1f;
        view.stayPut = true;
        view.sting = sting;
        var flash = scene.Create("ScareFlash", scare);
        PanelLayout.Fill(flash);
        HudLook.Picture(flash, new Rgba(0.75f, 0.85f, 1f, 0.3f));
        scare.Hide();
        return scare;
    }
}

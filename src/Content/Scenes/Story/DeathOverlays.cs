using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>What the death builder made: all hidden until a catch.</summary>
internal sealed record DeathParts(SceneObject Screamer, randomDeath Picker, IReadOnlyList<SceneObject> Scenes,
    SceneObject Screen, DeathScreen Buttons);

/// <summary>
/// The scare at the moment of the catch, five death scenes (the fifth is the ghost's) and the death
/// screen with "restart" and "menu". Each scare and scene has a camera of its own, placed by the
/// chaser when it shows, because the player's body (and its camera) is hidden on a catch. No advert
/// shows over any of them.
/// </summary>
internal static class DeathOverlays
{
    private static readonly (string CaptionKey, Vector3 Offset, float LookHeight, Rgba Tint)[] SceneLooks =
    {
        ("death.caught", new Vector3(0.3f, 0.25f, 1.3f), 2.2f, new Rgba(0.1f, 0f, 0f, 0.35f)),
        ("death.carried_off", new Vector3(1.5f, 6f, -5f), 1f, new Rgba(0f, 0.02f, 0.08f, 0.45f)),
        ("death.frozen", new Vector3(0f, 1.7f, 2.4f), 2f, new Rgba(0.7f, 0.85f, 1f, 0.45f)),
        ("death.hungry", new Vector3(2.6f, 1.2f, 0.6f), 1.8f, new Rgba(0.35f, 0f, 0f, 0.45f)),
        ("death.lost", new Vector3(0f, 1.7f, 4f), 1.8f, new Rgba(0.3f, 0.6f, 0.4f, 0.4f)),
    };

    public static DeathParts Build(Scene scene, SceneObject hud)
    {
        var scare = StorySounds.Get(scene.Runtime, SoundLibrary.ScareSting);

        var screamer = scene.Create("Screamer", hud);
        PanelLayout.Fill(screamer);
        DeathCamera(scene, screamer, "ScareCamera", 50f, new Vector3(0f, 2.2f, 0.75f), 2.15f, scare);
        var flash = scene.Create("ScareFlash", screamer);
        PanelLayout.Fill(flash);
        HudLook.Picture(flash, new Rgba(0.6f, 0f, 0f, 0.35f));
        screamer.Add<NoAdvertsWhileShown>();
        screamer.Hide();

        var deathSting = StorySounds.Get(scene.Runtime, SoundLibrary.DeathSting);
        var picker = scene.Create("DeathScenes", hud);
        PanelLayout.Fill(picker);
        var deaths = picker.Add<randomDeath>();
        var scenes = new List<SceneObject>();
        for (int i = 0; i < SceneLooks.Length; i++)
        {
            var (captionKey, offset, lookHeight, tint) = SceneLooks[i];
            var deathScene = scene.Create($"Death scene {i + 1}", picker);
            PanelLayout.Fill(deathScene);
            DeathCamera(scene, deathScene, "Camera", 60f, offset, lookHeight, deathSting);
            var overlay = scene.Create("Tint", deathScene);
            PanelLayout.Fill(overlay);
            HudLook.Picture(overlay, tint);
            var text = scene.Create("Caption", deathScene);
            PanelLayout.At(text, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(900f, 60f));
            PanelWidgets.Text(text, captionKey, 36f);
            deathScene.Add<NoAdvertsWhileShown>();
            deathScene.Hide();
            scenes.Add(deathScene);
            deaths.death.Add(deathScene);
        }

        var screen = DeathScreenPanel.Build(scene, hud);
        screen.Root.Add<NoAdvertsWhileShown>();
        var buttons = screen.Root.Add<DeathScreen>();
        screen.Restart.Clicked += buttons.restart;
        screen.Menu.Clicked += buttons.menu;
        return new DeathParts(screamer, deaths, scenes, screen.Root, buttons);
    }

    /// <summary>A camera that watches the catcher from an offset while its overlay shows, with its sting (the modes' death scenes use it too).</summary>
    internal static DeathSceneView DeathCamera(Scene scene, SceneObject parent, string name, float fieldOfView, Vector3 offset,
        float lookHeight, SoundClip? clip)
    {
        var camera = scene.Create(name, parent);
        camera.Add<CameraView>().FieldOfView = fieldOfView;
        var sting = camera.Add<SoundSource>();
        sting.Clip = clip;
        sting.Is2D = true;
        var view = camera.Add<DeathSceneView>();
        view.offset = offset;
        view.lookHeight = lookHeight;
        view.sting = sting;
        return view;
    }
}

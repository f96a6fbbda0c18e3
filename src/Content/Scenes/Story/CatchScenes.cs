using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>How one death scene looks: its caption, where its camera sits by the catcher and what it looks at, its tint.</summary>
internal readonly record struct DeathLook(string CaptionKey, Vector3 Offset, float LookHeight, Rgba Tint);

/// <summary>What the catch builder made: the scare, the picker and its death scenes, all hidden until a catch.</summary>
internal sealed record CatchSceneParts(SceneObject Screamer, randomDeath Picker, IReadOnlyList<SceneObject> Scenes);

/// <summary>
/// The scare at the moment of a catch and the death scenes one of which follows it, for the story and
/// the modes alike. Each has a camera of its own that watches the catcher, because the player's body
/// (and its camera) is hidden on a catch. No advert shows over any of them.
/// </summary>
internal static class CatchScenes
{
    public static CatchSceneParts Build(Scene scene, SceneObject hud, Vector3 scareOffset, float scareLookHeight,
        IReadOnlyList<DeathLook> looks)
    {
        var scare = StorySounds.Get(scene.Runtime, SoundLibrary.ScareSting);
        var screamer = scene.Create("Screamer", hud);
        PanelLayout.Fill(screamer);
        DeathCamera(scene, screamer, "ScareCamera", 50f, scareOffset, scareLookHeight, scare);
        var flash = scene.Create("ScareFlash", screamer);
        PanelLayout.Fill(flash);
        HudLook.Picture(flash, new Rgba(0.6f, 0f, 0f, 0.35f));
        screamer.Add<NoAdvertsWhileShown>();
        screamer.Hide();

        var sting = StorySounds.Get(scene.Runtime, SoundLibrary.DeathSting);
        var holder = scene.Create("DeathScenes", hud);
        PanelLayout.Fill(holder);
        var picker = holder.Add<randomDeath>();
        var scenes = new List<SceneObject>();
        for (int i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            var deathScene = scene.Create($"Death scene {i + 1}", holder);
            PanelLayout.Fill(deathScene);
            DeathCamera(scene, deathScene, "Camera", 60f, look.Offset, look.LookHeight, sting);
            var overlay = scene.Create("Tint", deathScene);
            PanelLayout.Fill(overlay);
            HudLook.Picture(overlay, look.Tint);
            EndScreenLayout.Caption(scene, deathScene, look.CaptionKey);
            deathScene.Add<NoAdvertsWhileShown>();
            deathScene.Hide();
            scenes.Add(deathScene);
            picker.death.Add(deathScene);
        }
        return new CatchSceneParts(screamer, picker, scenes);
    }

    /// <summary>A camera that watches the catcher from an offset while its overlay shows, with its sting.</summary>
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

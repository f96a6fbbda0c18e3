using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>
/// How one death scene looks: its caption, where its camera sits by the catcher and what it looks at
/// (a height, and how far ahead of his centre), its tint, its field of view and the tilt of its view.
/// </summary>
internal readonly record struct DeathLook(string CaptionKey, Vector3 Offset, float LookHeight, Rgba Tint,
    float FieldOfView = 60f, float Roll = 0f, float LookAhead = 0f);

/// <summary>What the catch builder made: the scare, the picker and its death scenes, all hidden until a catch.</summary>
internal sealed record CatchSceneParts(SceneObject Screamer, randomDeath Picker, IReadOnlyList<SceneObject> Scenes);

/// <summary>
/// The scare at the moment of a catch and the death scenes one of which follows it, for the story and
/// the modes alike. Each has a camera of its own that watches the catcher, because the player's body
/// (and its camera) is hidden on a catch. No advert shows over any of them.
/// </summary>
internal static class CatchScenes
{
    /// <summary>Seconds the scare's view takes from the player's eye to the catcher's face.</summary>
    public const float ScareRush = 0.16f;

    /// <param name="scareOffset">Where the scare's view ends, by his face, in his frame (from his head, when he has one named).</param>
    /// <param name="scareHead">The part of him (his head) the scare's view is placed from and looks at; null: his feet.</param>
    public static CatchSceneParts Build(Scene scene, SceneObject hud, Vector3 scareOffset, float scareLookHeight,
        IReadOnlyList<DeathLook> looks, string? scareHead = null)
    {
        var scare = StorySounds.Get(scene.Runtime, SoundLibrary.ScareSting);
        var screamer = scene.Create("Screamer", hud);
        PanelLayout.Fill(screamer);
        var scareView = DeathCamera(scene, screamer, "ScareCamera", 46f, scareOffset, scareLookHeight, scare);
        scareView.anchorName = scareHead;
        scareView.rush = ScareRush;
        // A flash of frost over the view as he strikes, thawing to a rime.
        var flash = scene.Create("ScareFlash", screamer);
        PanelLayout.Fill(flash);
        scareView.frost = HudLook.Picture(flash, new Rgba(0.82f, 0.92f, 1f, 0f));
        Vignette(scene, screamer);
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
            var view = DeathCamera(scene, deathScene, "Camera", look.FieldOfView, look.Offset, look.LookHeight, sting);
            view.roll = look.Roll;
            view.lookAhead = look.LookAhead;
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

    /// <summary>The dark closing in at the view's edges, in bands that deepen towards the rim; deepest in the corners.</summary>
    private static void Vignette(Scene scene, SceneObject screamer)
    {
        var holder = scene.Create("ScareVignette", screamer);
        PanelLayout.Fill(holder);
        var dark = new Rgba(0f, 0.005f, 0.02f, 0.07f);
        const int bands = 16;
        for (int i = 1; i <= bands; i++)
        {
            // Thin bands at the rim, wider inwards: the dark fades off smoothly into the view.
            float share = i / (float)bands;
            float across = 0.18f * share * share, down = 0.16f * share * share;
            (Vector2 Min, Vector2 Max)[] edges =
            {
                (new Vector2(0f, 0f), new Vector2(across, 1f)), (new Vector2(1f - across, 0f), new Vector2(1f, 1f)),
                (new Vector2(0f, 0f), new Vector2(1f, down)), (new Vector2(0f, 1f - down), new Vector2(1f, 1f)),
            };
            foreach (var (min, max) in edges)
            {
                var band = scene.Create("Vignette band", holder);
                var rect = band.Add<ScreenRect>();
                rect.AnchorMin = min;
                rect.AnchorMax = max;
                rect.Size = Vector2.Zero;
                HudLook.Picture(band, dark).CatchesPointer = false;
            }
        }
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

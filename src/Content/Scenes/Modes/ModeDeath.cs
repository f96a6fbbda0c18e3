using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Modes;

/// <summary>What a mode's catch builder made: all hidden until a catch.</summary>
internal sealed record ModeDeathParts(SceneObject Screamer, randomDeath Picker);

/// <summary>
/// The scare and the five death scenes of a mode whose creatures catch the player: each with a camera of
/// its own that watches the catcher (a creature of the given height), a tint and a caption. The fifth is the ghost's.
/// </summary>
internal static class ModeDeath
{
    public static ModeDeathParts Build(Scene scene, SceneObject hud, float height, IReadOnlyList<(string CaptionKey, Vector3 Offset, Rgba Tint)> looks)
    {
        var scare = StorySounds.Get(scene.Runtime, SoundLibrary.ScareSting);
        var screamer = scene.Create("Screamer", hud);
        PanelLayout.Fill(screamer);
        DeathOverlays.DeathCamera(scene, screamer, "ScareCamera", 50f, new Vector3(0f, height * 0.9f, height * 0.45f), height * 0.85f, scare);
        var flash = scene.Create("ScareFlash", screamer);
        PanelLayout.Fill(flash);
        HudLook.Picture(flash, new Rgba(0.6f, 0f, 0f, 0.35f));
        screamer.Add<NoAdvertsWhileShown>();
        screamer.Hide();

        var sting = StorySounds.Get(scene.Runtime, SoundLibrary.DeathSting);
        var holder = scene.Create("DeathScenes", hud);
        PanelLayout.Fill(holder);
        var picker = holder.Add<randomDeath>();
        for (int i = 0; i < looks.Count; i++)
        {
            var (captionKey, offset, tint) = looks[i];
            var deathScene = scene.Create($"Death scene {i + 1}", holder);
            PanelLayout.Fill(deathScene);
            DeathOverlays.DeathCamera(scene, deathScene, "Camera", 60f, offset, height * 0.6f, sting);
            var overlay = scene.Create("Tint", deathScene);
            PanelLayout.Fill(overlay);
            HudLook.Picture(overlay, tint);
            var text = scene.Create("Caption", deathScene);
            PanelLayout.At(text, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(900f, 60f));
            PanelWidgets.Text(text, captionKey, 36f);
            deathScene.Add<NoAdvertsWhileShown>();
            deathScene.Hide();
            picker.death.Add(deathScene);
        }
        return new ModeDeathParts(screamer, picker);
    }
}

using System.Numerics;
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
    private static readonly DeathLook[] SceneLooks =
    {
        new("death.caught", new Vector3(0.3f, 0.25f, 1.3f), 2.2f, new Rgba(0.1f, 0f, 0f, 0.35f)),
        new("death.carried_off", new Vector3(1.5f, 6f, -5f), 1f, new Rgba(0f, 0.02f, 0.08f, 0.45f)),
        new("death.frozen", new Vector3(0f, 1.7f, 2.4f), 2f, new Rgba(0.7f, 0.85f, 1f, 0.45f)),
        new("death.hungry", new Vector3(2.6f, 1.2f, 0.6f), 1.8f, new Rgba(0.35f, 0f, 0f, 0.45f)),
        new("death.lost", new Vector3(0f, 1.7f, 4f), 1.8f, new Rgba(0.3f, 0.6f, 0.4f, 0.4f)),
    };

    public static DeathParts Build(Scene scene, SceneObject hud)
    {
        var catchScenes = CatchScenes.Build(scene, hud, new Vector3(0f, 2.2f, 0.75f), 2.15f, SceneLooks);

        var screen = DeathScreenPanel.Build(scene, hud);
        screen.Root.Add<NoAdvertsWhileShown>();
        var buttons = screen.Root.Add(new DeathScreen { time = screen.Time });
        screen.Root.Add(new CaptionAsSubtitle { picker = catchScenes.Picker });
        screen.Restart.Clicked += buttons.restart;
        screen.Menu.Clicked += buttons.menu;
        return new DeathParts(catchScenes.Screamer, catchScenes.Picker, catchScenes.Scenes, screen.Root, buttons);
    }
}

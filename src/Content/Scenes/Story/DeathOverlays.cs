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
        // At his feet in the snow, looking up into his face as he bends over you.
        new("death.caught", new Vector3(0.35f, 0.3f, 1.15f), 2.2f, new Rgba(0.12f, 0f, 0f, 0.22f), 55f, 8f, 0.5f),
        // From high behind: he walks off into the dark with you.
        new("death.carried_off", new Vector3(1.5f, 5.5f, -4.5f), 1.2f, new Rgba(0f, 0.02f, 0.08f, 0.35f), 45f),
        // Through frozen eyes: he leans in close, the view rimed white.
        new("death.frozen", new Vector3(0f, 1.6f, 1.9f), 2.1f, new Rgba(0.7f, 0.85f, 1f, 0.32f), 50f, -4f, 0.5f),
        // Close from the side, tilted: he stoops to eat.
        new("death.hungry", new Vector3(1.8f, 1.3f, 0.9f), 1.9f, new Rgba(0.35f, 0f, 0f, 0.3f), 40f, 14f, 0.4f),
        // Far off in the fog, the world gone green and wrong.
        new("death.lost", new Vector3(0f, 1.7f, 5f), 1.8f, new Rgba(0.3f, 0.6f, 0.4f, 0.28f), 70f, -6f),
    };

    public static DeathParts Build(Scene scene, SceneObject hud)
    {
        var catchScenes = CatchScenes.Build(scene, hud, new Vector3(0f, 0.01f, 0.52f), 0f, SceneLooks, scareHead: "Head");

        var screen = DeathScreenPanel.Build(scene, hud);
        screen.Root.Add<NoAdvertsWhileShown>();
        var buttons = screen.Root.Add(new DeathScreen { time = screen.Time });
        screen.Root.Add(new CaptionAsSubtitle { picker = catchScenes.Picker });
        screen.Restart.Clicked += buttons.restart;
        screen.Menu.Clicked += buttons.menu;
        return new DeathParts(catchScenes.Screamer, catchScenes.Picker, catchScenes.Scenes, screen.Root, buttons);
    }
}

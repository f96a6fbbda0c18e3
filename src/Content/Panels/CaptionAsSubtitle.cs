using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>
/// On a death screen or end panel: when it comes up over the death scene, that scene's caption moves onto
/// it, under its title, so the caption reads as the screen's subtitle instead of lying dimmed below its veil.
/// </summary>
internal sealed class CaptionAsSubtitle : Behaviour
{
    internal randomDeath? picker;

    public override void Shown()
    {
        if (picker == null) return;
        foreach (var deathScene in picker.death)
            if (deathScene.Shown && deathScene.FindChild("Caption") is { } caption)
                caption.SetParent(Owner, keepWorld: false);
    }
}

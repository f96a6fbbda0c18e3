/*
 * Sets up the level's controller from the chaser and hunger bar parts, which must therefore be
 * built beforehand. The controller's fields are filled first, then StoryEconomy adds adverts and
 * coin payments to it. Zuvik's voice and the start trigger are separate objects that are not
 * handed to the controller here.
 */
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>The level's controller, its adverts and coins, Zuvik's voice and the start trigger.</summary>
internal static class StoryGame
{
    public static GameController Build(Scene scene, ChaserParts chaser, HungerParts hunger)
    {
        var runtime = scene.Runtime;
        var root = scene.Create("GameController");
        var fed = root.Add<SoundSource>();
        fed.Clip = StorySounds.Get(runtime, SoundLibrary.MorozVoice[1]);
        fed.Is2D = true;

        // The finishes come with the story's tasks; until then they are empty, hidden objects.
        var good = scene.Create("FinishGood", root);
        good.Hide();
        var bad = scene.Create("FinishBad", root);
        bad.Hide();

        var game = root.Add<GameController>();
        game.dedMoroz = chaser.Root;
        game.survival = false;
        game.barGolod = hunger.Bar;
        // ToArray takes a copy, so coins added to the hunger parts afterwards do not reach the
        // controller.
        game.img_money = hunger.Coins.ToArray();
        game.audDed = fed;
        game.y = 1f;
        game.kt_FinishGood = good;
        game.kt_FinishBad = bad;
        game.ads_but = hunger.AdvertObject;

        // Keep this after both finishes are assigned: StoryEconomy skips a null finish without
        // complaint, and that finish would then get no coin payment.
        StoryEconomy.Build(scene, root, game, hunger.AdvertButton);

        var zuvik = scene.Create("Zuvik");
        var zuvikSource = zuvik.Add<SoundSource>();
        zuvikSource.Is2D = true;
        var voice = zuvik.Add<ZuvikVoice>();
        voice.aud = zuvikSource;
        // A name with no matching clip is passed over, so the voice may hold fewer clips than
        // there are names, and their indexes need not agree.
        foreach (var name in SoundLibrary.ZuvikComments)
            if (scene.Runtime.Audio.Clips.Find(name) is { } clip) voice.clips.Add(clip);

        var start = Shapes.Root(scene, "StartTrigger", null, StoryLayout.StartTrigger);
        var volume = start.Add<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = StoryLayout.StartTriggerSize;
        start.Add<gameStartTrigger>();
        return game;
    }
}

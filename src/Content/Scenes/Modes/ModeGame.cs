using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Modes;

/// <summary>
/// The level controller of a mode whose creatures are chasers, with its advert holder and Zuvik's voice.
/// In survival play it starts by itself and drives Ded Moroz from the hunger bar; otherwise it only
/// stands for the difficulty the chasers read.
/// </summary>
internal static class ModeGame
{
    public static GameController Build(Scene scene, bool survival, SceneObject? chaser, HungerParts? hunger)
    {
        var runtime = scene.Runtime;
        var root = scene.Create("GameController");
        // Ded Moroz's sound when he is fed: only where he is.
        SoundSource? fed = null;
        if (chaser != null)
        {
            fed = root.Add<SoundSource>();
            fed.Clip = StorySounds.Get(runtime, SoundLibrary.MorozVoice[1]);
            fed.Is2D = true;
        }
        var game = root.Add<GameController>();
        game.dedMoroz = chaser;
        game.survival = survival;
        game.barGolod = hunger?.Bar;
        game.img_money = hunger?.Coins.ToArray() ?? [];
        game.audDed = fed;
        game.y = 1f;
        game.ads_but = hunger?.AdvertObject;
        StoryEconomy.AddAdverts(scene, root, game, hunger?.AdvertButton);

        var zuvik = scene.Create("Zuvik");
        var source = zuvik.Add<SoundSource>();
        source.Is2D = true;
        var voice = zuvik.Add<ZuvikVoice>();
        voice.aud = source;
        voice.clips = StorySounds.All(runtime, SoundLibrary.ZuvikComments);
        return game;
    }
}

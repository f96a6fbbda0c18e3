/*
 * Assembles the wood-chopping station in a single call and returns its RubkaDrov. The block model
 * comes first, because the use box, the animation, the sound source and the landing points are all
 * set on it or measured from it. The pile of logs is only placed in the scene; nothing links it to
 * the station.
 */
using System.Numerics;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>The chopping block with its swinging axe and its firewood, and a pile of stock beside it.</summary>
internal static class StoryChopping
{
    public static RubkaDrov Build(Scene scene, StationHudWidgets ui)
    {
        var runtime = scene.Runtime;
        var block = ChoppingModels.Block(scene, StationLayout.ChoppingBlock, StationLayout.ChoppingBlockYaw, null);
        StationRig.Usable(block, new Vector3(0.7f, 0.95f, 0.7f), new Vector3(0, 0.475f, 0));
        var chop = block.Add<AnimationController>();
        // The one-shot and the swing below take the same state name and length, so the axe's
        // movement spans the whole chop; change both together.
        chop.AddOneShot(RubkaDrov.ChopState, RubkaDrov.ChopSeconds);
        var swing = block.Add<SwingWhilePlaying>();
        swing.animation = chop;
        swing.state = RubkaDrov.ChopState;
        swing.length = RubkaDrov.ChopSeconds;
        swing.target = block.FindChild("Axe");
        swing.turn = new Vector3(0f, 0f, 70f);
        swing.lift = new Vector3(0f, 0.35f, 0f);

        var rubka = StationRig.Finish(block, new RubkaDrov(), "use.chopping_block");
        rubka.anim = chop;
        rubka.poleno = ChoppingModels.Firewood(StorySounds.Get(runtime, StationSounds.WoodDrop));
        rubka.podskazkaText = ui.StockHint;
        rubka.aud = StationRig.Source(block, StorySounds.Get(runtime, StationSounds.AxeChop), 30f);
        // The two halves fall either side of the block.
        for (int side = -1; side <= 1; side += 2)
        {
            // Side takes only -1 and 1, giving x -0.5 with turns of -35 and -70 degrees, then the
            // mirror image. The points are worked out from the block's pose now, so moving it
            // later leaves them behind.
            var at = block.TransformPoint(new Vector3(side * 0.5f, 0.7f, 0.15f));
            var turn = block.Rotation * Angles.FromEuler(0f, side * 35f, side * 70f);
            rubka.spawnPoints.Add((at, turn));
        }

        ChoppingModels.LogPile(scene, block.TransformPoint(new Vector3(0f, 0f, -1.6f)), StationLayout.ChoppingBlockYaw + 90f, null);
        return rubka;
    }
}

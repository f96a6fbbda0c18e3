/*
 * Builds a world with an InventoryScript wired to everything it drives: slot buttons, frames,
 * count labels, hand models, throwable templates and a RockDrop as thrower. The constructor makes
 * the templates first, then builds the scene around them and runs one frame. Tests act on
 * Inventory or Slots and read the result from the counts, the frames or the thrown objects. The
 * lists run in parallel, so index i means the same item in each of them.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Tests.Interaction;

/// <summary>A small scene with an inventory of eight kinds, its bar, hand models, throwables and a thrower.</summary>
internal sealed class InventoryFixture
{
    /// <summary>
    /// Sizes the counts and each parallel list; a test that goes through them can rely on equal
    /// lengths.
    /// </summary>
    public const int Kinds = 8;

    public TestWorld World { get; } = new();
    /// <summary>
    /// These fields are filled inside the Load callback in the constructor and are ready once it
    /// returns.
    /// </summary>
    public InventoryScript Inventory = null!;
    public RockDrop Thrower = null!;
    public SceneObject Point = null!;
    public readonly List<Button> Slots = new();
    public readonly List<ImageWidget> Frames = new();
    public readonly List<Label> Labels = new();
    public readonly List<SceneObject> Hands = new();
    public readonly List<Template> Throwables = new();
    public SoundSource Select = null!, Use = null!, Added = null!;
    public AnimationController UseAnim = null!;

    /// <summary>
    /// Takes the starting count of each item by position. Items without a number start at 0 and
    /// numbers past the eighth are ignored: (0, 10) gives ten of item 1 and none of the rest.
    /// </summary>
    public InventoryFixture(params int[] startCounts)
    {
        for (int i = 0; i < Kinds; i++)
        {
            // The lambda runs later, and a for loop has one variable for all its turns. Without
            // this copy each template would see i as 8.
            int item = i;
            Throwables.Add(new Template($"item {item}", scene =>
            {
                var copy = scene.Create($"thrown {item}");
                // The tag by which Thrown finds the copies, so it has to match there.
                copy.Tag = "kamen";
                copy.Add<RigidBody>();
                copy.Add<SphereCollider>();
                copy.Add<predmetId>().id_predmet = item;
                return copy;
            }));
        }
        World.Load(scene =>
        {
            var root = scene.Create("inventory");
            Added = root.Add<SoundSource>();
            Added.Clip = Clip("added");
            Inventory = root.Add<InventoryScript>();
            Inventory.counts = new int[Kinds];
            for (int i = 0; i < Kinds && i < startCounts.Length; i++) Inventory.counts[i] = startCounts[i];
            Select = root.Add<SoundSource>();
            Select.Clip = Clip("select");
            Use = root.Add<SoundSource>();
            Use.Clip = Clip("use");
            UseAnim = root.Add<AnimationController>();
            Inventory.audInvSelect = Select;
            Inventory.audUse = Use;
            Inventory.useAnim = UseAnim;

            Point = scene.Create("throw point");
            Point.Position = new Vector3(1, 1.5f, 2);
            Point.LocalEuler = new Vector3(0, 90, 0);
            Thrower = Point.Add<RockDrop>();
            Thrower.point = Point;
            Thrower.SpeedAim = 500f;
            Inventory.hit = Thrower;

            for (int i = 0; i < Kinds; i++)
            {
                // Copied for the click handler for the same reason as above: slot 3 must select 3
                // and not the final value of i.
                int item = i;
                var slot = scene.Create($"slot {i}", root);
                slot.Add<ScreenRect>();
                var button = slot.Add<Button>();
                button.Clicked += () => Inventory.selectObjectHand(item);
                Slots.Add(button);
                var frame = scene.Create("frame", slot).Add<ImageWidget>();
                Frames.Add(frame);
                var label = scene.Create("count", slot).Add<Label>();
                Labels.Add(label);
                var hand = scene.Create($"hand {i}");
                Hands.Add(hand);
                // The script's own lists are filled in the same turn of the loop, which keeps
                // button, frame, label, hand and template i together.
                Inventory.imgs.Add(button);
                Inventory.imgsColors.Add(frame);
                Inventory.txts.Add(label);
                Inventory.handObj.Add(hand);
                Inventory.hitTemplates.Add(Throwables[i]);
            }
        });
        // Lets the components start and the bar take its first state, so tests begin with a
        // settled scene.
        World.Frames(1);
    }

    /// <summary>
    /// Searched anew on each read, so it includes throws made since the last one.
    /// </summary>
    public List<SceneObject> Thrown => World.Scene.FindAllWithTag("kamen");

    /// <summary>
    /// Index of the first frame in the in-hand colour, or -1 when no slot is marked.
    /// </summary>
    public int InHandRed() => Frames.FindIndex(f => f.Color == InventoryScript.FrameInHand);

    private static SoundClip Clip(string name) => new(name, new short[10]);
}

using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Items;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Modes;

/// <summary>
/// The pie throw of the field: the throw button (shown while there is a pie), the pie in hand (likewise),
/// the throw point in front of the camera, and the throw action (the left mouse button, the right
/// trigger) throwing as the button does, whether the on-screen controls are out or put away.
/// </summary>
internal static class PieThrow
{
    public static PirogDrop Build(Scene scene, SceneObject throwHolder, SceneObject camera, deathSurvManager manager)
    {
        var runtime = scene.Runtime;
        var pieKind = ItemCatalog.Kinds.First(k => k.Index == ItemIndices.Pie);

        var buttonObject = scene.Create("PieButton", throwHolder);
        PanelLayout.Fill(buttonObject);
        var button = HudLook.TouchButton(buttonObject, "pie", 55f);

        var hand = scene.Create("Hand", camera);
        var use = hand.Add<AnimationController>();
        use.AddOneShot("use", 0.35f);
        var swing = hand.Add<HandSwing>();
        swing.animation = use;
        swing.length = 0.35f;
        var pieInHand = HandModels.Build(scene, pieKind, hand);
        pieInHand.Show();
        var whoosh = hand.Add<SoundSource>();
        whoosh.Clip = StorySounds.Get(runtime, SoundLibrary.ThrowWhoosh);
        whoosh.Is2D = true;

        var point = scene.Create("ThrowPoint", camera);
        point.LocalPosition = new Vector3(-0.2f, -0.15f, 0.7f);
        point.LocalEuler = new Vector3(-8f, 0f, 0f);
        var thrower = point.Add<PirogDrop>();
        thrower.anim = use;
        thrower.point = point;
        thrower.SpeedAim = InventoryHud.ThrowStrength * pieKind.Mass;
        thrower.bullet = ModeThrowables.Create(pieKind, StorySounds.Get(runtime, SoundLibrary.HitThud), lifetime: 20f);
        void Throw()
        {
            if (manager.pirogCount > 0) whoosh.Play();
            thrower.drop();
        }
        button.Clicked += Throw;

        // On the throw point, which is always there: the button is put away while the mouse looks.
        var shortcuts = point.Add<InventoryShortcuts>();
        shortcuts.throwItem = Throw;

        manager.pirogButton = buttonObject;
        manager.pirogMesh = hand;
        return thrower;
    }
}

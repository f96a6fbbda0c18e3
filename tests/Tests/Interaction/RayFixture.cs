using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Tests.Interaction;

/// <summary>
/// A player root with a camera at the origin looking along +Z, the interaction ray on the camera, its
/// button and name label, and helpers to put usable boxes and walls in front of it.
/// </summary>
internal sealed class RayFixture
{
    public TestWorld World { get; } = new();
    public SceneObject Player = null!;
    public SceneObject Camera = null!;
    public InteractionRay Ray = null!;
    public SceneObject ButtonObject = null!;
    public Button Button = null!;
    public Label Name = null!;

    public RayFixture(Action<RayFixture, Scene>? build = null)
    {
        World.Load(scene =>
        {
            var texts = scene.Create("texts").Add<Localization>();
            texts.englishTexts = new TextTable("test", new[] { new TextTable.Entry("name.box", "Box") });
            texts.russianTexts = new TextTable("test", new[] { new TextTable.Entry("name.box", "Ящик") });
            Player = scene.Create("player");
            Player.Tag = Tags.PlayerRoot;
            Camera = scene.Create("camera", Player);
            Ray = Camera.Add<InteractionRay>();
            ButtonObject = scene.Create("interaction button");
            ButtonObject.Add<ScreenRect>();
            Button = ButtonObject.Add<Button>();
            Button.Clicked += Ray.OnInteractionButtonClick;
            Ray.interactionButton = ButtonObject;
            var label = scene.Create("name");
            label.Add<ScreenRect>();
            Name = label.Add<Label>();
            Ray.selectionLabels.Add(Name);
            Ray.selectionPanel = label;
            build?.Invoke(this, scene);
        });
        World.Frames(1);
    }

    public Scene Scene => World.Scene;

    /// <summary>A usable box of side 0.5 whose near face is <paramref name="distance"/> in front of the camera.</summary>
    public static CountingInteractive Usable(Scene scene, string name, float distance, string tag = Tags.Interactive, float x = 0f)
    {
        var o = scene.Create(name);
        o.Tag = tag;
        o.Position = new Vector3(x, 0f, distance + 0.25f);
        o.Add<BoxCollider>().Size = new Vector3(0.5f);
        var renderer = o.Add<MeshRenderer>();
        renderer.Mesh = new MeshShape(name, PrimitiveKind.Box, new Vector3(0.5f));
        var usable = o.Add<CountingInteractive>();
        usable.nameKey = "name." + name;
        var outline = o.Add<Outline>();
        outline.Create();
        outline.Visible = false;
        return usable;
    }

    /// <summary>A plain wall (untagged) whose near face is <paramref name="distance"/> in front.</summary>
    public static BoxCollider Wall(Scene scene, float distance, bool trigger = false)
    {
        var o = scene.Create(trigger ? "volume" : "wall");
        o.Position = new Vector3(0f, 0f, distance + 0.05f);
        var box = o.Add<BoxCollider>();
        box.Size = new Vector3(3f, 3f, 0.1f);
        box.IsTrigger = trigger;
        return box;
    }

    public void LookAt(Vector3 point) => Camera.LookAt(point);

    public bool ButtonShown => ButtonObject.Shown;
}

/// <summary>A usable object that counts its uses.</summary>
internal sealed class CountingInteractive : Interactive
{
    public int Uses;
    public override void Interact() => Uses++;
}

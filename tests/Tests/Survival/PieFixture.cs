using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Tests.Survival;

/// <summary>
/// A small pie survival scene: the manager with its end panel and scare, the spawner (no routines of its
/// own: its first frame finds no spawn points), the coin balance, the level controller the chasers read,
/// the death scenes, the player, and one Pako (chaser, then hit points, as the game's Pako) whose volume a
/// test touches itself.
/// </summary>
public sealed class PieFixture
{
    public TestWorld World = null!;
    public deathSurvManager Manager = null!;
    public swanSurvival Spawner = null!;
    public MoneyController Money = null!;
    public GameController Game = null!;
    public randomDeath Deaths = null!;
    public SceneObject PlayerRoot = null!;
    public SceneObject PlayerBody = null!;
    public AI Chaser = null!;
    public HP_SNOWMAN Pako = null!;

    public Scene Scene => World.Scene;

    public static PieFixture Build(int hp = 2, int difficulty = 0, int storedBest = -1, int money = 0)
    {
        var f = new PieFixture { World = new TestWorld() };
        if (storedBest >= 0) StoredKeys.PieSurvivalBest.Write(f.World.Store, storedBest);
        StoredKeys.Money.Write(f.World.Store, money);
        f.World.Load(scene => f.Make(scene, hp, difficulty));
        f.World.Frames(1);
        return f;
    }

    private void Make(Scene scene, int hp, int difficulty)
    {
        PlayerRoot = scene.Create("Player");
        PlayerRoot.Tag = Tags.PlayerRoot;
        PlayerBody = scene.Create("Body", PlayerRoot);
        PlayerBody.Tag = Tags.PlayerBody;
        PlayerBody.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0), IsTrigger = true, Enabled = false });

        var panel = scene.Create("EndPanel");
        panel.Hide();
        var scare = scene.Create("Scare");
        scare.Hide();
        var managerObject = scene.Create("Manager");
        managerObject.Add<SoundSource>();
        Manager = managerObject.Add(new deathSurvManager
        {
            dpanel = panel,
            dscream = scare,
            txt_Schet = new Label(),
            txt_curr = new Label(),
            txt_record = new Label(),
            pirogTxt = new Label(),
        });
        Manager.pirogButton = scene.Create("PieButton");
        Manager.pirogMesh = scene.Create("PieInHand");
        Spawner = scene.Create("Spawner").Add(new swanSurvival { txt = new Label(), count = 1 });
        Money = scene.Create("Coins").Add(new MoneyController { txtMoney = new Label() });
        Game = scene.Create("Game").Add<GameController>();
        Game.slozhnost = difficulty;
        var deaths = scene.Create("Deaths");
        Deaths = deaths.Add<randomDeath>();
        for (int i = 0; i < 5; i++)
        {
            var d = scene.Create($"Death scene {i}", deaths);
            d.Hide();
            Deaths.death.Add(d);
        }
        var zuvik = scene.Create("Zuvik");
        zuvik.Add(new ZuvikVoice { aud = zuvik.Add<SoundSource>() });

        var pako = scene.Create("Pako");
        pako.Tag = Tags.Chaser;
        pako.Position = new Vector3(0, 0, 6);
        pako.Add(new NavAgent());
        pako.Add(new BoxCollider { Size = new Vector3(0.9f), Center = new Vector3(0, 0.5f, 0), IsTrigger = true, Enabled = false });
        var body = pako.Add<AnimationController>();
        var voice = pako.Add(new randomVoiceLizard { aud = pako.Add<SoundSource>(), timer = 5f });
        Chaser = pako.Add(new AI { anim = body, voice = voice });
        Pako = pako.Add(new HP_SNOWMAN { hp = hp, isSurv = true, anim = body, voice = voice });
    }

    /// <summary>A thrown pie that entered the Pako's volume.</summary>
    public SceneObject ThrowPie()
    {
        var pie = Scene.Create("Thrown pie");
        pie.Tag = Tags.Missile;
        pie.Position = Chaser.Owner.Position;
        var hit = pie.Add(new SphereCollider { Radius = 0.1f });
        Touch(hit);
        return pie;
    }

    /// <summary>Tells every behaviour on the Pako that this collider entered its volume, as the physics would.</summary>
    public void Touch(Collider other)
    {
        foreach (var c in Chaser.Owner.Components.ToArray())
            if (c is Behaviour b && b.IsLive) b.TriggerEnter(other);
    }

    public void TouchPlayer() => Touch(PlayerBody.Get<Collider>()!);

    public bool Caught => !PlayerRoot.SelfShown;
    public int DeathScenesShown => Deaths.death.Count(d => d.SelfShown);
}

using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Tests.World;

/// <summary>
/// A small story level for tests: the controller with its hunger bar and advert button, the advert
/// holder, Ded Moroz with agent, trigger, body animation and voice, the player (root "cont", body
/// "Player1" with the character mover, a second collider "Player"), the scare, five death scenes and
/// the death screen. The scene's real physics and navigation run; unless the level is built
/// <c>live</c>, the chaser's volume and the start trigger are switched off so that a test drives
/// every contact itself (<see cref="Touch"/>).
/// </summary>
public sealed class Level
{
    public TestWorld World = null!;
    public GameController Game = null!;
    public BarImage Bar = null!;
    public SceneObject AdsBut = null!;
    public InitDeal Deals = null!;
    public AI Chaser = null!;
    public NavAgent Nav = null!;
    public AnimationController Body = null!;
    public randomVoiceLizard Voice = null!;
    public SoundSource VoiceAudio = null!;
    public SoundSource FedSound = null!;
    public SoundSource ZuvikAudio = null!;
    public SceneObject PlayerRoot = null!;
    public SceneObject PlayerBody = null!;
    public SceneObject PlayerSecond = null!;
    public SceneObject Screamer = null!;
    public SceneObject DeathUI = null!;
    public DeathScreen DeathButtons = null!;
    public randomDeath Deaths = null!;
    public gameStartTrigger StartTrigger = null!;

    public Scene Scene => World.Scene;

    /// <summary>Builds the level; <paramref name="difficulty"/> null leaves "sl" unstored.</summary>
    public static Level Build(int? difficulty = 2, bool survival = false, ISceneCatalog? catalog = null,
        Action<Scene, Level>? more = null, bool live = false, int seed = 1)
    {
        var level = new Level { World = new TestWorld(catalog, seed: seed) };
        if (difficulty is int d) StoredKeys.Difficulty.Write(level.World.Store, d);
        level.World.Load(scene => level.Make(scene, survival, live, more));
        return level;
    }

    private void Make(Scene scene, bool survival, bool live, Action<Scene, Level>? more)
    {
        var floor = scene.Create("Snow");
        floor.Position = new Vector3(0, -0.5f, 0);
        floor.Add(new BoxCollider { Size = new Vector3(80, 1, 80) });

        PlayerRoot = scene.Create("Player");
        PlayerRoot.Tag = "cont";
        PlayerBody = scene.Create("Body", PlayerRoot);
        PlayerBody.Tag = "Player1";
        PlayerBody.Add(new CharacterMover { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        PlayerSecond = scene.Create("Second collider", PlayerBody);
        PlayerSecond.Tag = "Player";
        PlayerSecond.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0), IsTrigger = true });

        var ded = scene.Create("Ded Moroz");
        ded.Tag = "mob";
        ded.Position = new Vector3(0, 0, 20);
        Nav = ded.Add<NavAgent>();
        ded.Add(new CapsuleCollider { Radius = 0.6f, Height = 2.4f, Center = new Vector3(0, 1.2f, 0), IsTrigger = true, Enabled = live });
        Body = ded.Add<AnimationController>();
        VoiceAudio = ded.Add<SoundSource>();
        Voice = ded.Add(new randomVoiceLizard
        {
            aud = VoiceAudio,
            timer = 7f,
            voices = { Clip("idle") },
            voices_kick = { Clip("ouch1"), Clip("ouch2") },
        });

        Screamer = scene.Create("Scare");
        Screamer.Hide();
        DeathUI = scene.Create("Death screen");
        DeathUI.Hide();
        DeathButtons = DeathUI.Add<DeathScreen>();
        Chaser = ded.Add(new AI { anim = Body, voice = Voice, deathUI = DeathUI, screamer = Screamer, triAud = ded.Add<SoundSource>() });
        Chaser.triAud!.Clip = Clip("roar");

        var deaths = scene.Create("Deaths");
        Deaths = deaths.Add<randomDeath>();
        for (int i = 0; i < 5; i++)
        {
            var s = scene.Create($"Death scene {i}", deaths);
            s.Hide();
            Deaths.death.Add(s);
        }

        var zuvik = scene.Create("Zuvik");
        ZuvikAudio = zuvik.Add<SoundSource>();
        zuvik.Add(new ZuvikVoice { aud = ZuvikAudio, clips = { Clip("zuvik") } });

        var ui = scene.Create("Interface");
        Bar = scene.Create("Hunger", ui).Add(new BarImage { Fill = 0f });
        AdsBut = scene.Create("Advert button", ui);
        AdsBut.Hide();
        AdsBut.Add<Button>();
        Deals = scene.Create("Adverts").Add(new InitDeal());

        var controller = scene.Create("Game");
        FedSound = controller.Add(new SoundSource { Clip = Clip("gulp") });
        Game = controller.Add(new GameController
        {
            dedMoroz = ded,
            survival = survival,
            barGolod = Bar,
            audDed = FedSound,
            ads_but = AdsBut,
        });

        var start = scene.Create("Start trigger");
        start.Add(new BoxCollider { Size = new Vector3(4, 3, 4), IsTrigger = true, Enabled = live });
        StartTrigger = start.Add<gameStartTrigger>();

        more?.Invoke(scene, this);
    }

    public static SoundClip Clip(string name) => new(name, new short[100]);

    /// <summary>A thrown thing with a box collider and a tag.</summary>
    public SceneObject Thrown(string tag = "kamen")
    {
        var o = Scene.Create(tag);
        o.Tag = tag;
        o.Position = Chaser.Owner.Position;
        o.Add(new BoxCollider { Size = new Vector3(0.2f) });
        return o;
    }

    /// <summary>Tells the chaser that this object's collider entered his volume.</summary>
    public void Touch(SceneObject other) => Chaser.TriggerEnter(other.Get<Collider>()!);

    public void Hit() => Touch(Thrown());

    public bool Caught => !PlayerRoot.SelfShown;
    public int DeathScenesShown => Deaths.death.Count(d => d.SelfShown);
}

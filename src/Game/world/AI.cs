using System.Collections;
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Ded Moroz (and the survival mobs): walks after the player's body, kills on touch, lies down for
/// 4 s when a stone hits him, fights a living snowman, and ends the story when a shawarma hits him.
/// With <see cref="isded"/> off a stone kills this chaser instead.
/// </summary>
public sealed class AI : Behaviour
{
    /// <summary>Beyond this distance the pie animation is switched off.</summary>
    private const float PirogOffDistance = 25f;

    /// <summary>Main chaser: a stone knocks him down and feeds him. Off: a stone kills (survival mobs).</summary>
    public bool isded = true;
    /// <summary>The pie animation, whose bool "pirog" follows the distance to the player.</summary>
    public AnimationController? pirogAnimator;
    /// <summary>Distance to the player's body, measured every frame.</summary>
    public float dist;
    /// <summary>Under this distance "pirog" switches on.</summary>
    public float distPirozhok;
    /// <summary>The player's body ("Player1"), found on the first frame.</summary>
    public SceneObject? player1;
    /// <summary>The player's root ("cont"), found on the first frame; hidden on a catch.</summary>
    public SceneObject? player;
    /// <summary>The body: "kick", "attack" and "run".</summary>
    public AnimationController? anim;
    public randomVoiceLizard? voice;
    /// <summary>The attack sound of the snowman fight.</summary>
    public SoundSource? triAud;
    /// <summary>The agent on this object, found on the first frame.</summary>
    public NavAgent? nav;
    /// <summary>The death screen, shown at the end of the death sequence.</summary>
    public SceneObject? deathUI;
    /// <summary>The jump scare shown at the catch.</summary>
    public SceneObject? screamer;

    public static AI instance = null!;

    /// <summary>Lying after a hit: touching the player does not kill.</summary>
    public bool isLay;

    /// <summary>
    /// Every hit's own wait to get up (the main chaser: 4 s, so after a volley he rises 4 s after the first
    /// stone and the later waits repeat the same steps), and a mob's wait to go (5 s from the first hit).
    /// Counted in the frame calls, since hits come all through play.
    /// </summary>
    private readonly List<Countdown> getUps = new(4);
    private Countdown going;

    /// <summary>A mob's kill goes to the survival count once, whatever hits its body afterwards.</summary>
    private bool killCounted;
    /// <summary>This chaser has caught the player: a second touch starts no second death sequence.</summary>
    private bool caught;

    /// <summary>This chaser's catch ended the run (and started its death sequence).</summary>
    public bool HasCaught => caught;

    /// <summary>The player is already caught (by this chaser or another): the hidden root says so.</summary>
    private bool PlayerGone => caught || (player != null && !player.SelfShown);

    public override void Created() => instance = PublishSingleton(this, () => instance = null!);

    public override void FirstFrame()
    {
        player1 = Scene.FindWithTag(Tags.PlayerBody);
        player = Scene.FindWithTag(Tags.PlayerRoot);
        nav = Owner.Get<NavAgent>();
    }

    public override void Frame()
    {
        if (going.Tick(this))
        {
            Owner.Remove();
            return;
        }
        for (int due = Countdown.TickAll(getUps, this); due > 0; due--) GetUp();
        if (player1 != null)
        {
            dist = Vector3.Distance(player1.Position, Owner.Position);
            if (pirogAnimator != null)
            {
                if (dist < distPirozhok) pirogAnimator.SetBool("pirog", true);
                if (dist > PirogOffDistance) pirogAnimator.SetBool("pirog", false);
            }
        }
        var target = HuntsSnowman ? Scene.FindWithTag(Tags.Snowman) : player1;
        if (target != null) nav?.SetDestination(target.Position);
    }

    private static bool HuntsSnowman => GameController.instance != null && GameController.instance.snowmanEnable;

    public override void TriggerEnter(Collider other)
    {
        var game = GameController.instance;
        var thing = other.Owner;
        if (thing.CompareTag(Tags.PlayerBody) && game != null && game.slozhnost != 0 && !isLay) deathPlayer();
        if (thing.CompareTag(Tags.Missile)) TakeHit(other, game);
        if (thing.CompareTag(Tags.Snowman))
        {
            var snowman = thing.Get<AI_Snowman>();
            if (snowman != null && snowman.active) FightSnowman(snowman);
        }
        if (thing.CompareTag(Tags.Shawarma)) game?.finish_game();
    }

    private void TakeHit(Collider stone, GameController? game)
    {
        anim?.Play("kick");
        voice?.kickv();
        ZuvikVoice.instance?.audPlay();
        if (nav != null) nav.IsStopped = true;
        if (isded) game?.addGolodKamen();
        // The same stone must not hit twice.
        (stone.Owner.Get<BoxCollider>() ?? stone).Enabled = false;
        isLay = true;
        if (isded) Countdown.StartIn(getUps, this, GetUpAfter);
        else if (!going.Running) going.Start(this, GoneAfter);
        if (game != null && game.survival && !isded && !killCounted)
        {
            killCounted = true;
            spawnSurvival.instance?.killl();
        }
    }

    private void FightSnowman(AI_Snowman snowman)
    {
        anim?.Play("attack");
        triAud?.Play();
        snowman.StartRoutine(snowman.deatht());
        StartRoutine(snowmanFight());
    }

    /// <summary>
    /// The player is caught: scare now, a death scene after 1 s, the death screen after 3 s. One catch,
    /// one sequence, whoever catches; nothing once the run has ended. A story run goes into the run history.
    /// </summary>
    public void deathPlayer()
    {
        if (PlayerGone || !RunEnd.TryEnd(Runtime)) return;
        caught = true;
        player?.Hide();
        screamer?.Show();
        StartRoutine(deathSequence());
        RunHistory.RecordStoryCatch(Runtime);
    }

    private const float GetUpAfter = 4f;
    private const float GoneAfter = 5f;

    private void GetUp()
    {
        isLay = false;
        if (nav != null) nav.IsStopped = false;
        if (voice != null) voice.kick = false;
    }

    private IEnumerator snowmanFight()
    {
        yield return Wait.Seconds(3f);
        if (GameController.instance != null) GameController.instance.snowmanEnable = false;
        anim?.Play("run");
    }

    private IEnumerator deathSequence()
    {
        if (GameController.instance != null && GameController.instance.survival) spawnSurvival.instance?.death();
        yield return Wait.Seconds(1f);
        screamer?.Hide();
        randomDeath.instance?.deathStart();
        yield return Wait.Seconds(2f);
        deathUI?.Show();
    }
}

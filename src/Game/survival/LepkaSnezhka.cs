using System.Collections;
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The snow-rolling station. A press of its button starts a lump, which grows one step for every half
/// second the player walks; ten steps finish and count it. With three lumps counted, the next press
/// sets a snowman up at the spawn point, if the player stands on ground.
/// </summary>
public sealed class LepkaSnezhka : Behaviour
{
    /// <summary>Lumps a snowman is made of.</summary>
    public const int LumpsPerSnowman = 3;
    private const float GrowEvery = 0.5f;
    private const float PollEvery = 0.05f;
    private const float WarningSeconds = 3f;

    /// <summary>The inventory panel, hidden while a lump is rolled.</summary>
    public SceneObject? inv_panel;
    /// <summary>The rolling panel with the progress bar, shown while a lump is rolled.</summary>
    public SceneObject? progressPanel;
    /// <summary>Progress of the current lump; 0 means no lump is under way.</summary>
    public BarImage? komBar;
    /// <summary>Growth factor of the current lump.</summary>
    public float komIndex;
    /// <summary>The snow lump.</summary>
    public SceneObject? kom;
    /// <summary>The lump's animation: "play" while it grows, "stop" while it does not.</summary>
    public AnimationController? animKom;
    /// <summary>Plays when a lump is finished.</summary>
    public SoundSource? audKom;
    /// <summary>Lumps finished and not yet used for a snowman.</summary>
    public int schet;
    public Label? schet_txt;
    /// <summary>Progress added at each growth step.</summary>
    public float speedKombar = 0.1f;
    /// <summary>Growth factor added at each growth step.</summary>
    public float speedKom = 0.5f;
    /// <summary>The warning shown for 3 s when a snowman cannot be built off the ground.</summary>
    public SceneObject? pred;
    /// <summary>The snowman template.</summary>
    public Template? snowmanPref;
    /// <summary>Where a new snowman is placed.</summary>
    public SceneObject? spawnPoint;
    /// <summary>The lump's own scale, the base of its growth.</summary>
    public Vector3 currScale = Vector3.One;

    /// <summary>The rolling routine under way, if any.</summary>
    private Routine? rolling;

    public override void FirstFrame()
    {
        if (kom == null) return;
        currScale = kom.LocalScale;
        kom.Hide();
    }

    /// <summary>True while a lump is being rolled.</summary>
    public bool Rolling => rolling is { Finished: false };

    private float Fill => komBar?.Fill ?? 0f;

    /// <summary>The rolling button: starts a lump, or with three lumps sets a snowman up.</summary>
    public void startLep()
    {
        // A lump under way: a second rolling routine would grow it twice as fast and then go on
        // rolling a hidden lump, so the press is ignored, also before the first growth step.
        if (Fill != 0f || Rolling) return;
        if (schet >= LumpsPerSnowman)
        {
            if (groundChek.instance != null && groundChek.instance.groundStay) snowmanSpawn();
            else
            {
                pred?.Show();
                StartRoutine(warning());
            }
            return;
        }
        if (kom != null) kom.LocalScale = currScale;
        if (komBar != null) komBar.Fill = 0f;
        komIndex = 1f;
        inv_panel?.Hide();
        progressPanel?.Show();
        kom?.Show();
        rolling = StartRoutine(roll());
    }

    /// <summary>Finishes the current lump at once and counts it (also with none under way).</summary>
    public void comFinish()
    {
        StopRoutine(rolling);
        rolling = null;
        schet += 1;
        ShowCount();
        audKom?.Play();
        inv_panel?.Show();
        progressPanel?.Hide();
        kom?.Hide();
        if (komBar != null) komBar.Fill = 0f;
    }

    /// <summary>Uses the lumps up and places a snowman at the spawn point.</summary>
    public void snowmanSpawn()
    {
        schet = 0;
        ShowCount();
        if (snowmanPref == null) return;
        var at = spawnPoint ?? Owner;
        Scene.Spawn(snowmanPref, at.Position, at.Rotation);
    }

    /// <summary>One growth step for every half second of walking; standing still pauses the growth.</summary>
    private IEnumerator roll()
    {
        while (true)
        {
            bool walking = FirstPersonController.instance != null && FirstPersonController.instance.movingl;
            if (!walking)
            {
                yield return Runtime.Waits.Seconds(PollEvery);
                animKom?.Play("stop");
                continue;
            }
            yield return Runtime.Waits.Seconds(GrowEvery);
            if (komBar != null) komBar.Fill += speedKombar;
            komIndex += speedKom;
            animKom?.Play("play");
            if (kom != null) kom.LocalScale = komIndex * currScale;
            if (Fill == 1f)
            {
                comFinish();
                yield break;
            }
        }
    }

    private IEnumerator warning()
    {
        yield return Wait.Seconds(WarningSeconds);
        pred?.Hide();
    }

    private void ShowCount()
    {
        if (schet_txt != null) schet_txt.Text = schet.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

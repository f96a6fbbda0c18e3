using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The oven: used while the pie tray is carried, it takes the tray (<see cref="Lepka.startBake"/>),
/// bakes for a few seconds with its fire up and its collider off, and gives the pies out
/// (<see cref="Lepka.endBake"/>). Used without the tray it shows its hint.
/// </summary>
public sealed class BakeOven : Interactive
{
    internal float bakeSeconds = 4f;
    internal const float HintSeconds = 3f;

    /// <summary>The dough table whose tray this oven bakes.</summary>
    internal Lepka? lepka;
    /// <summary>Shown while baking (the fire in the oven's mouth and its light).</summary>
    internal SceneObject? fire;
    /// <summary>Shown for 3 s when the oven is used without the tray.</summary>
    internal SceneObject? podskazka;
    internal SoundSource? aud;
    internal SoundClip? bakingClip;
    internal SoundClip? doneClip;

    private bool baking;

    /// <summary>Pies are in the oven.</summary>
    public bool Baking => baking;

    public override void FirstFrame() => fire?.Hide();

    public override void Interact()
    {
        var table = lepka ?? Lepka.instance;
        if (baking) return;
        if (table == null || !table.givePodnos)
        {
            HintFlash.Show(this, podskazka, HintSeconds);
            return;
        }
        table.startBake();
        baking = true;
        SetColliderOn(false);
        fire?.Show();
        Play(bakingClip);
        StartRoutine(Bake(table));
    }

    private IEnumerator Bake(Lepka table)
    {
        yield return Wait.Seconds(bakeSeconds);
        table.endBake();
        baking = false;
        fire?.Hide();
        SetColliderOn(true);
        Play(doneClip);
    }

    private void Play(SoundClip? clip)
    {
        if (aud == null || clip == null) return;
        aud.Clip = clip;
        aud.Play();
    }
}

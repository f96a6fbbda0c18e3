using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The deer: each visit marks the finished tasks (parrots, mushrooms), hands out the gifts for the
/// mushrooms, opens the fence and sets the key task once both are done, and shows the finish once the
/// keys are gathered. The four checks run in turn, whatever the others found.
/// </summary>
public sealed class OlenManager : Behaviour
{
    public SceneObject? zadanie1Comolete;
    public SceneObject? zadanie2Comolete;
    public SceneObject? podarky;
    public SceneObject? zadanie3;
    public SceneObject? keyUI;
    public SceneObject? ograda;
    public SceneObject? kt_Finish;

    public override void TriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.PlayerBody)) return;
        bool parrots = SchetParrot.instance is { complete: true };
        bool mushrooms = SchechikGribov.instance is { complete: true };
        if (parrots) zadanie1Comolete?.Show();
        if (mushrooms)
        {
            zadanie2Comolete?.Show();
            podarky?.Show();
        }
        if (parrots && mushrooms)
        {
            zadanie3?.Show();
            keyUI?.Show();
            ograda?.Hide();
        }
        if (SchetchiKey.instance is { complete: true }) kt_Finish?.Show();
    }
}

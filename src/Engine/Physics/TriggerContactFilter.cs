using Jitter2.Collision;

namespace HungryFrost.Engine;

/// <summary>Keeps trigger volumes out of the library's contacts: they block nothing.</summary>
internal sealed class TriggerContactFilter(PhysicsWorld physics) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (physics.TryGetEntry(proxyA, out var a) && a.IsTrigger) return false;
        if (physics.TryGetEntry(proxyB, out var b) && b.IsTrigger) return false;
        return true;
    }
}

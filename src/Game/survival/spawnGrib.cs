using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A one-time scatter at the scene's start: 20 stones, 14 sticks, 9 carrots and 15 bottles at the spawn points.</summary>
public sealed class spawnGrib : Behaviour
{
    public const int Stones = 20;
    public const int Sticks = 14;
    public const int Carrots = 9;
    public const int Bottles = 15;

    public List<SceneObject> waypoint = new();
    public Template? kamni;
    public Template? palki;
    public Template? carrot;
    public Template? butylki;

    public override void FirstFrame()
    {
        waypoint = SpawnPoints.Collect(this);
        Scatter.Place(this, waypoint, kamni, Stones);
        Scatter.Place(this, waypoint, palki, Sticks);
        Scatter.Place(this, waypoint, carrot, Carrots);
        Scatter.Place(this, waypoint, butylki, Bottles);
    }
}

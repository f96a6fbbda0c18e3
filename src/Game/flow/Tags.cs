namespace HungryFrost.Game;

/// <summary>The tags that scene objects carry and that components test on contact or search for.</summary>
public static class Tags
{
    /// <summary>The player's second collider, the one start and stop volumes react to.</summary>
    public const string Player = "Player";
    /// <summary>The player's body with the character mover, the one the chaser catches.</summary>
    public const string PlayerBody = "Player1";
    /// <summary>The player's root object.</summary>
    public const string PlayerRoot = "cont";
    /// <summary>Every thrown missile: stones, snowballs, pies, carousel items.</summary>
    public const string Missile = "kamen";
    /// <summary>The chaser.</summary>
    public const string Chaser = "mob";
    /// <summary>A living snowman.</summary>
    public const string Snowman = "snowman";
    /// <summary>Spawn and wander points.</summary>
    public const string Waypoint = "waypoint";
    /// <summary>Scattered pickups.</summary>
    public const string Pickup = "intobj";
    /// <summary>A usable object.</summary>
    public const string Interactive = "Interactive";
    /// <summary>A usable friend (spelt as the scenes spell it).</summary>
    public const string FriendInteractive = "friendIneractive";
    /// <summary>A surface a snowman may be built on.</summary>
    public const string Ground = "ground";
    /// <summary>A thrown shawarma: hitting the chaser with it is a finish.</summary>
    public const string Shawarma = "shawarma";
    /// <summary>A thrown carrot (the snowman's nose).</summary>
    public const string Carrot = "carrot";
    /// <summary>A thrown stick (the snowman's arms).</summary>
    public const string Stick = "palka";
    /// <summary>A thrown cucumber.</summary>
    public const string Cucumber = "ogurez";
}

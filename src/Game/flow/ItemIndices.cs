namespace HungryFrost.Game;

/// <summary>
/// The inventory's item kinds by index. Stock, flour, pies, shawarma and the key have a meaning in the
/// game's code; stones, snowballs, droppings, carrots and sticks are gathered and thrown like any other kind.
/// </summary>
public static class ItemIndices
{
    /// <summary>Chopping stock, turned into firewood by the chopping block.</summary>
    public const int Stock = 0;
    public const int Stone = 1;
    /// <summary>Flour, taken by the dough station.</summary>
    public const int Flour = 2;
    /// <summary>Pies, baked from the dough; ten go to the quest giver.</summary>
    public const int Pie = 3;
    /// <summary>Shawarma, three bought at the stand.</summary>
    public const int Shawarma = 4;
    public const int Snowball = 5;
    public const int Dropping = 6;
    /// <summary>The key of the key doors; using it sets its count to 0.</summary>
    public const int Key = 7;
    /// <summary>A carrot, the snowman's nose; thrown as "carrot".</summary>
    public const int Carrot = 8;
    /// <summary>A stick, a snowman's arm; thrown as "palka".</summary>
    public const int Stick = 9;
    /// <summary>The number of kinds the inventory of a scene holds at least.</summary>
    public const int Count = 8;
    /// <summary>The item in hand when nothing is.</summary>
    public const int Nothing = 99;
}

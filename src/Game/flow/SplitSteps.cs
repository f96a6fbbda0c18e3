namespace HungryFrost.Game;

/// <summary>
/// The steps of the story's chain that the play clock times, in the order the route takes them. Each id
/// is what the run history stores and, after "split.", the text key of its name.
/// </summary>
public static class SplitSteps
{
    public const string Pies = "pies";
    public const string FirstCoin = "coin";
    public const string Droppings = "droppings";
    public const string FenceOpen = "fence";
    public const string Key = "key";
    public const string Errands = "errands";
    public const string ChurchGate = "gate";
    public const string Finish = "finish";

    public static readonly IReadOnlyList<string> Order = [Pies, FirstCoin, Droppings, FenceOpen, Key, Errands, ChurchGate, Finish];

    public static bool IsStep(string? id) => id != null && Order.Contains(id);

    /// <summary>The text key of a step's name.</summary>
    public static string NameKey(string step) => "split." + step;
}

namespace HungryFrost.Game;

/// <summary>One step of the story's chain and the play clock's time, in whole seconds, when the run reached it.</summary>
public readonly record struct Split(string Step, int Seconds);

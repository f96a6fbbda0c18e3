namespace HungryFrost.Engine;

/// <summary>What a bake of the walking grid is made with.</summary>
internal readonly record struct NavSettings(float CellSize, float StepHeight, float AgentRadius, float AgentHeight);

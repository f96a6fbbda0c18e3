using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// One step of the story's route: the place the marker points at, the test that tells it is done, the
/// text key of what the objective line says meanwhile, and how high over the place the marker sits.
/// </summary>
public readonly record struct StoryGoal(SceneObject Place, Func<bool> Done, string ObjectiveKey, float Lift);

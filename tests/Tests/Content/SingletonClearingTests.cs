/*
 * Checks that static singleton fields of game components do not keep objects of a scene that has
 * been left. Reflection finds the fields by name, so a new component with such a field is covered
 * without touching the test. The story is loaded to fill them, each filled one is checked against
 * the runtime's registry, and an empty scene is then loaded to see what remains.
 */
using System.Reflection;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Content;

public class SingletonClearingTests
{
    /// <summary>Every static "instance" (or "inctance") field of a game component.</summary>
    private static IEnumerable<FieldInfo> GameSingletonFields() =>
        typeof(GameController).Assembly.GetTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t))
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => f.Name is "instance" or "inctance");

    [Fact]
    public void Leaving_the_story_clears_every_singleton_of_its_objects()
    {
        var world = new TestWorld(new SceneTable());
        world.Runtime.LoadNow(SceneIndices.Story);
        world.Frames(2);
        // Static fields outlive a world, so the scene is compared to pass over values that belong
        // to another one.
        var published = GameSingletonFields().Where(f => f.GetValue(null) is Component c && c.Scene == world.Scene).ToList();
        // The loops below would pass on an empty list. These two classes guard against that, one
        // for each spelling of the field name.
        Assert.Contains(published, f => f.DeclaringType == typeof(GameController));
        Assert.Contains(published, f => f.DeclaringType == typeof(RockDrop));
        // Every one that is set was published through the registry, not just assigned.
        foreach (var f in published)
            Assert.Contains(f.DeclaringType!, world.Runtime.Singletons.Kinds);

        world.Load(_ => { }, "empty");
        foreach (var f in GameSingletonFields())
        {
            // Either outcome is accepted: a cleared field, or one whose object still lives. Only a
            // reference to a destroyed object fails.
            var left = f.GetValue(null) as Component;
            Assert.True(left == null || !left.Gone(), $"{f.DeclaringType!.Name}.{f.Name} still holds an object of the scene left");
        }
    }
}

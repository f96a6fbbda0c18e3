/*
 * Builds a chain of grandparent, parent and child, changes one thing in it and compares the
 * child's kept world matrix with one worked out from scratch by Worked.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Engine;

/// <summary>An object's world matrix is kept between changes of its pose; any change up its chain of parents gives the new one.</summary>
public class WorldMatrixTests
{
    /// <summary>
    /// Multiplies scale, rotation and translation in that order, then the parent's result, because
    /// System.Numerics applies the leftmost matrix first. The recursion ends at an object without a
    /// parent.
    /// </summary>
    private static Matrix4x4 Worked(SceneObject o)
    {
        var local = Matrix4x4.CreateScale(o.LocalScale) * Matrix4x4.CreateFromQuaternion(o.LocalRotation) * Matrix4x4.CreateTranslation(o.LocalPosition);
        return o.Parent == null ? local : local * Worked(o.Parent);
    }

    [Theory]
    [InlineData("own place")]
    [InlineData("grandparent's place")]
    [InlineData("parent's turn")]
    [InlineData("parent's scale")]
    [InlineData("new parent")]
    [InlineData("no parent")]
    [InlineData("world place through a parent")]
    public void A_change_anywhere_up_the_chain_gives_a_new_world_matrix(string change)
    {
        var w = new TestWorld();
        SceneObject grand = null!, parent = null!, child = null!, other = null!;
        w.Load(s =>
        {
            grand = s.Create("grand");
            grand.Position = new Vector3(1, 2, 3);
            parent = s.Create("parent", grand);
            parent.LocalPosition = new Vector3(0, 1, 0);
            child = s.Create("child", parent);
            child.LocalPosition = new Vector3(2, 0, 0);
            other = s.Create("other");
            other.Position = new Vector3(-5, 0, 0);
        });
        // This read comes before the change so that a matrix is already kept; without it a stale
        // one could not be noticed.
        var before = child.WorldMatrix;
        Assert.Equal(before, child.WorldMatrix);
        switch (change)
        {
            case "own place": child.LocalPosition = new Vector3(3, 0, 0); break;
            case "grandparent's place": grand.Position = new Vector3(1, 2, 4); break;
            case "parent's turn": parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f); break;
            case "parent's scale": parent.LocalScale = new Vector3(2, 2, 2); break;
            // The child stood at (3, 3, 3) in the world and has to move, so SetParent may not hold
            // it in its old world place.
            case "new parent": child.SetParent(other); break;
            case "no parent": child.SetParent(null); break;
            // Sets the parent's world place: under a grandparent at (1, 2, 3) its local place
            // becomes (8, 7, 6).
            default: parent.Position = new Vector3(9, 9, 9); break;
        }
        Assert.NotEqual(before, child.WorldMatrix);
        Assert.Equal(Worked(child), child.WorldMatrix);
    }
}

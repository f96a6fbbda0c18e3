using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>
/// The arrow at the screen's edge that shows the way to Grandpa Yegor, the first goal, as the player
/// turns from the south gate: hidden while he is on the screen, on the side he lies on while he is off it,
/// at the bottom pointing down while he is straight behind, with the distance in the language's own words.
/// </summary>
public class GoalArrowTests
{
    /// <summary>A point to look at from the player's eye, turned from the way to the goal by some degrees (right positive).</summary>
    private static Vector3 Turned(PlayDriver play, Vector3 goal, float degrees)
    {
        var eye = play.CameraPivot.Position;
        var to = goal - eye;
        to.Y = 0f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -degrees * MathF.PI / 180f);
        return eye + Vector3.Transform(Vector3.Normalize(to), turn) * 10f;
    }

    [Theory]
    [InlineData(0f, false, 0f, 0f, false)]
    [InlineData(100f, true, -1f, 0f, false)]
    [InlineData(-100f, true, 1f, 0f, false)]
    [InlineData(180f, true, 0f, 1f, true)]
    public void The_edge_arrow_points_left_right_or_down_to_a_goal_off_the_screen(float turnedBy, bool shown, float x, float y, bool russian)
    {
        using var play = new PlayDriver(difficulty: 0);
        play.Chaser.Owner.Hide();
        if (russian) Localization.Instance!.OnRussianButtonClick();
        play.Frames(2);
        var yegor = QuestManager.instance!.Owner;
        var goal = yegor.Position;
        var look = Turned(play, goal, turnedBy);
        play.AimWithMouse(() => look);
        // A turn to the right leaves the goal on the left: the camera's own right side tells which way the turn went.
        if (turnedBy != 0f && turnedBy != 180f && Vector3.Dot(goal - play.CameraPivot.Position, play.CameraPivot.Right) * turnedBy > 0f)
        {
            look = Turned(play, goal, -turnedBy);
            play.AimWithMouse(() => look);
        }
        play.Frames(2);

        var arrow = play.Named("GoalArrow");
        var edge = arrow.Get<GoalEdgeArrow>()!;
        var icon = arrow.FindChild("Arrow")!.Get<ImageWidget>()!;
        var distance = arrow.FindChild("Distance")!.Get<Label>()!;
        Assert.Equal(shown, icon.Enabled);
        Assert.Equal(shown, distance.Enabled);
        if (!shown)
        {
            Assert.True(play.Named("GoalMarker").Get<ImageWidget>()!.Enabled, "the marker shows the goal on the screen");
            return;
        }
        Assert.Equal(x, edge.Pointing.X, 2);
        Assert.Equal(y, edge.Pointing.Y, 2);
        var canvas = play.Runtime.Screen.CanvasSize;
        var at = arrow.Get<ScreenRect>()!.Position;
        // Inside the screen, by the edge it points to, clear of the panels at the top and the bottom.
        Assert.InRange(at.X, 0f, canvas.X);
        Assert.InRange(at.Y, 0f, canvas.Y);
        if (x < 0) Assert.Equal(GoalEdgeArrow.EdgeMargin, at.X, 1);
        if (x > 0) Assert.Equal(canvas.X - GoalEdgeArrow.EdgeMargin, at.X, 1);
        // Straight behind it sits low, but over the inventory bar and the speakers' lines.
        if (y > 0) Assert.Equal(canvas.Y - GoalEdgeArrow.BottomKeep, at.Y, 1);
        Assert.InRange(at.Y, GoalEdgeArrow.TopKeep, canvas.Y - GoalEdgeArrow.BottomKeep);
        float expectedTurn = x < 0 ? -90f : x > 0 ? 90f : 180f;
        Assert.Equal(expectedTurn, icon.Turn, 1);
        int metres = (int)MathF.Round(Vector3.Distance(play.Body.Position, goal));
        Assert.Equal(metres + (russian ? " м" : " m"), distance.Text);
    }
}

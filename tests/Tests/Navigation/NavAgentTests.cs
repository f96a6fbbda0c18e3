/*
 * Runs navigation agents through small scenes, from building the surface to standing still at the
 * goal. A typical test places walls and an agent inside Load, sets a destination once the scene is
 * up, steps frames of 0.02 s and then checks position, velocity and arrival state. Where a wall is
 * in the way, the agent's position is checked after every frame, since a correct end point alone
 * would not show a walk through the wall. Other tests put questions to the scene's navigation
 * system directly, such as ground height or whether a point is on the surface.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;
using static HungryFrost.Tests.Navigation.NavScene;

namespace HungryFrost.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>The agent's centre keeps out of a wall round the origin widened by its radius (less a quarter cell of grid slack).</summary>
    private static void AssertClearOfWall(Vector3 p, float halfX, float halfZ, float radius = 0.5f)
    {
        // With the default radius this is 0.25, so a wall with half sizes 5 and 0.2 forbids |x| <
        // 5.25 together with |z| < 0.45. The test is symmetric about zero and fits only walls
        // centred on the origin and lined up with the axes.
        float keep = radius - 0.25f;
        Assert.False(MathF.Abs(p.X) < halfX + keep && MathF.Abs(p.Z) < halfZ + keep, $"walked into the wall at {p}");
    }

    [Fact]
    public void Agent_walks_around_a_wall_to_a_destination_behind_it()
    {
        var w = new TestWorld();
        NavAgent agent = null!;
        w.Load(s =>
        {
            // The wall spans x -5..5 across the straight line from start to goal, so going round
            // an end is the only way.
            Wall(s, 0, 0, 10, 0.4f);
            agent = Agent(s, new Vector3(0, 0, -4));
        });
        var goal = new Vector3(0, 0, 4);
        agent.SetDestination(goal);
        float maxX = 0;
        // The limit of 500 frames is 10 s. An agent that never arrives leaves the loop and fails
        // the checks below instead of hanging the run.
        for (int i = 0; i < 500 && !agent.HasArrived; i++)
        {
            w.Frames(1);
            var p = agent.Owner.Position;
            AssertClearOfWall(p, 5f, 0.2f);
            maxX = MathF.Max(maxX, MathF.Abs(p.X));
        }
        Assert.True(NavScene.Flat(agent.Owner.Position, goal) <= 0.1f, $"ended at {agent.Owner.Position}");
        // The wall ends at 5 and the radius adds 0.5, so the tightest turn is near 5.5; the lower
        // bound leaves 0.1 for grid slack.
        Assert.InRange(maxX, 5.4f, 7f); // round the end of the wall, not a wide detour
        Assert.True(agent.HasArrived);
        Assert.InRange(agent.RemainingDistance, 0f, 0.1f);
        // Arrival may be reported while the agent still has some speed, so a few frames pass
        // before it must be at rest.
        w.Frames(5);
        Assert.True(agent.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void Agent_walks_straight_at_its_speed_and_heads_where_it_goes()
    {
        var w = new TestWorld();
        NavAgent agent = null!;
        w.Load(s =>
        {
            Wall(s, 20, 20, 1, 1); // something static so that the surface has an extent
            agent = Agent(s, Vector3.Zero);
            // A high acceleration brings the agent to full speed almost at once, so that the speed
            // check below is not measuring the run-up.
            agent.Acceleration = 100f;
            agent.AngularSpeed = 90f;
        });
        // The goal is 6 m away and 1.1 s at about 3.5 m/s covers less than 4 m, so the agent is
        // still under way at the later checks.
        agent.SetDestination(new Vector3(-6, 0, 0)); // -X is to the right: yaw +90
        w.Seconds(0.1f);
        float yaw = Angles.Wrap180(agent.Owner.Euler.Y);
        Assert.InRange(yaw, 8.5f, 9.5f); // 90 degrees per second for 0.1 s
        w.Seconds(1f);
        Assert.InRange(agent.Velocity.Length(), 3.4f, 3.6f);
        // Moving along the heading while it was still turning would have carried the agent off z =
        // 0, so this shows that it goes straight for the goal from the start.
        Assert.InRange(agent.Owner.Position.Z, -0.01f, 0.01f);
        // A quarter turn at 90 degrees per second takes 1 s, and 1.1 s have passed. The yaw must
        // have stopped at 90 and not run on to 99.
        Assert.InRange(Angles.Wrap180(agent.Owner.Euler.Y), 89.5f, 90.5f);
        Assert.InRange(agent.Owner.Euler.X, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData("inside a block")]
    [InlineData("inside a closed pen")]
    [InlineData("beyond the surface")]
    public void Destination_off_the_surface_ends_at_the_nearest_reachable_point(string where)
    {
        var w = new TestWorld();
        NavAgent agent = null!;
        // Expected stays unset for the case beyond the surface, which is judged by direction and
        // distance because the exact edge is not fixed here.
        Vector3 target = default, expected = default;
        w.Load(s =>
        {
            agent = Agent(s, new Vector3(0, 0, -2));
            switch (where)
            {
                case "inside a block":
                    Wall(s, 0, 6, 4, 4);       // z 4..8; with the agent's 0.5 m the surface ends near z = 3.5
                    target = new Vector3(0, 0, 5);
                    expected = new Vector3(0, 0, 3.5f);
                    break;
                case "inside a closed pen":
                    Wall(s, 0, 4, 6, 0.4f);    // four walls round x -3..3, z 4..10
                    Wall(s, 0, 10, 6, 0.4f);
                    Wall(s, -3, 7, 0.4f, 6.4f);
                    Wall(s, 3, 7, 0.4f, 6.4f);
                    target = new Vector3(0, 0, 6);
                    // The near wall is centred on z = 4 and 0.4 thick, so its face is at 3.8; less
                    // the radius of 0.5 that gives 3.3, outside the pen.
                    expected = new Vector3(0, 0, 3.3f);
                    break;
                case "beyond the surface":
                    Wall(s, 5, 5, 1, 1);
                    target = new Vector3(0, 0, -500);
                    break;
            }
        });
        agent.SetDestination(target);
        // A fixed time is used instead of a loop until arrival, so that the agent must also have
        // come to rest by the checks below.
        w.Seconds(8f);
        var p = agent.Owner.Position;
        var nav = w.Scene.System<NavigationSystem>()!;
        if (where == "beyond the surface")
        {
            // The edge of the baked area, straight toward the target.
            Assert.True(p.Z < -10f, $"ended at {p}");
            Assert.InRange(p.X, -0.3f, 0.3f);
        }
        else Assert.True(NavScene.Flat(p, expected) < 0.35f, $"ended at {p}, expected near {expected}");
        Assert.True(nav.IsOnSurface(p));
        Assert.True(agent.Velocity.Length() < 0.01f, $"still moving at {agent.Velocity}");
        Assert.True(agent.HasArrived);
        // The agent goes to a substitute point but still reports the destination it was given, so
        // callers can compare it with what they asked for.
        Assert.Equal(target, agent.Destination);
    }

    [Fact]
    public void Stopped_agent_stays_put_keeps_its_path_and_resumes()
    {
        var w = new TestWorld();
        NavAgent agent = null!;
        w.Load(s =>
        {
            Wall(s, 0, 0, 10, 0.4f);
            agent = Agent(s, new Vector3(0, 0, -4));
        });
        var goal = new Vector3(0, 0, 4);
        agent.SetDestination(goal);
        w.Seconds(1f);
        agent.IsStopped = true;
        // One frame lets the stop take effect before the pose is recorded; from then on position
        // and rotation must match exactly, not just nearly.
        w.Frames(1);
        var held = agent.Owner.Position;
        var heading = agent.Owner.Rotation;
        w.Seconds(3f);
        Assert.Equal(held, agent.Owner.Position);
        Assert.Equal(heading, agent.Owner.Rotation);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasDestination);
        Assert.Equal(goal, agent.Destination);
        // Stopping keeps both destination and path, so clearing the flag is enough to walk on,
        // with no new SetDestination.
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        w.Seconds(10f);
        Assert.True(NavScene.Flat(agent.Owner.Position, goal) <= 0.1f, $"ended at {agent.Owner.Position}");

        // Forgetting the destination on the way: it slows down within a second and stands.
        agent.SetDestination(new Vector3(0, 0, -4));
        w.Seconds(1f);
        // Unlike IsStopped this drops the destination, and the remaining distance reads 0
        // afterwards. The agent brakes over some frames, so its resting place is recorded only
        // after a second.
        agent.ResetPath();
        w.Seconds(1f);
        var stood = agent.Owner.Position;
        w.Seconds(1f);
        Assert.Equal(stood, agent.Owner.Position);
        Assert.False(agent.HasDestination);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Theory]
    [InlineData("paused")]
    [InlineData("hidden")]
    [InlineData("switched off")]
    public void Agent_does_nothing_while_paused_hidden_or_switched_off(string how)
    {
        var w = new TestWorld();
        NavAgent agent = null!;
        w.Load(s =>
        {
            Wall(s, 5, 5, 1, 1);
            agent = Agent(s, Vector3.Zero);
        });
        // The order is given before the agent is held back, so the walk at the end also shows that
        // the destination outlives the pause.
        agent.SetDestination(new Vector3(0, 0, 6));
        switch (how)
        {
            case "paused": w.Runtime.Clock.TimeScale = 0f; break;
            case "hidden": agent.Owner.Hide(); break;
            case "switched off": agent.Enabled = false; break;
        }
        w.Seconds(2f);
        Assert.Equal(Vector3.Zero, agent.Owner.Position);
        // All three switches are put back whatever the case; the two that were not touched already
        // have these values.
        w.Runtime.Clock.TimeScale = 1f;
        agent.Owner.Show();
        agent.Enabled = true;
        // About 6 m at roughly 3.5 m/s takes under 2 s, so 3 s leaves room for speeding up and
        // braking.
        w.Seconds(3f);
        Assert.True(NavScene.Flat(agent.Owner.Position, new Vector3(0, 0, 6)) <= 0.1f);
    }

    [Fact]
    public void Agents_heading_for_one_point_keep_apart_and_do_not_push_a_stopped_one()
    {
        var w = new TestWorld();
        var agents = new List<NavAgent>();
        w.Load(s =>
        {
            Wall(s, 0, 3, 4, 0.4f);
            // Neighbours stand 1 m apart in x and alternate between z = -3 and -4, which makes
            // them about 1.41 m apart. That exceeds even 0.8 + 0.5 for the wide first agent, so
            // nobody starts out overlapping.
            for (int i = 0; i < 8; i++)
                agents.Add(Agent(s, new Vector3(i - 3.5f, 0, -3 - (i % 2)), "agent" + i));
            agents[0].Radius = 0.8f;
        });
        var goal = new Vector3(0, 0, 6);
        var blocker = agents[7];
        // This spot is about 0.28 m from the goal, so the stopped agent's body covers the goal and
        // the others cannot reach it exactly.
        blocker.Warp(new Vector3(0.2f, 0, 6.2f));
        blocker.IsStopped = true;
        // The stopped agent gets the order too; a new destination must not set it moving again.
        foreach (var a in agents) a.SetDestination(goal);
        w.Seconds(10f);
        for (int i = 0; i < agents.Count; i++)
            for (int j = i + 1; j < agents.Count; j++)
            {
                float d = NavScene.Flat(agents[i].Owner.Position, agents[j].Owner.Position);
                // Two agents of radius 0.5 may come as close as 0.95 m, and the wide one keeps
                // 1.25 m from the others.
                Assert.True(d >= agents[i].Radius + agents[j].Radius - 0.05f, $"agents {i} and {j} are {d:0.00} m apart");
            }
        // Exact equality is meant: even a slight nudge from the crowd would fail.
        Assert.Equal(new Vector3(0.2f, 0, 6.2f), blocker.Owner.Position);
        // They crowd round the goal instead of pressing on it (a crescent, since they come from one side).
        foreach (var a in agents) Assert.True(NavScene.Flat(a.Owner.Position, goal) < 3.5f, $"{a.Owner.Name} at {a.Owner.Position}");
    }

    [Fact]
    public void Agent_stands_on_low_steps_and_walks_round_tall_ones()
    {
        var w = new TestWorld();
        NavAgent agent = null!;
        w.Load(s =>
        {
            Box(s, new Vector3(0, 0.15f, 0), new Vector3(4, 0.3f, 4));        // a low platform
            // The platform below tops out at 0.15 + 0.15 = 0.3 and this one at 0.45 + 0.15 = 0.6,
            // so each step up is 0.3 and the agent should end at 0.6.
            Box(s, new Vector3(0, 0.45f, 0), new Vector3(1.5f, 0.3f, 1.5f));  // a second step on it
            Box(s, new Vector3(0, -0.5f, 12), new Vector3(6, 1f, 6));         // a pit floor: top at y = 0
            agent = Agent(s, new Vector3(0, 0, -5));
        });
        var nav = w.Scene.System<NavigationSystem>()!;
        agent.SetDestination(new Vector3(0, 0, 0));
        w.Seconds(4f);
        Assert.InRange(agent.Owner.Position.Y, 0.59f, 0.61f);
        // At z = -1.5 the point is on the platform (which reaches to 2) but outside the second
        // step (which reaches to 0.75), so the height is 0.3.
        Assert.InRange(nav.GroundHeight(0, -1.5f), 0.29f, 0.31f);
        Assert.InRange(nav.GroundHeight(0, 12f), -0.01f, 0.01f);
        Assert.InRange(nav.GroundHeight(0, -8f), -0.01f, 0.01f);
    }

    [Fact]
    public void Many_agents_chasing_one_moving_target_share_their_path_searches()
    {
        var w = new TestWorld();
        var agents = new List<NavAgent>();
        SceneObject target = null!;
        w.Load(s =>
        {
            Wall(s, 0, 0, 20, 0.4f);
            target = s.Create("target");
            target.Position = new Vector3(-8, 0, 6);
            // Ten columns from x = -10 to 8 and four rows from z = -4 to -8.5, all on the far side
            // of the wall from the target.
            for (int i = 0; i < 40; i++)
                agents.Add(Agent(s, new Vector3(-10 + (i % 10) * 2f, 0, -4 - (i / 10) * 1.5f)));
        });
        var nav = w.Scene.System<NavigationSystem>()!;
        for (int f = 0; f < 250; f++) // 5 s, the target walks 20 m along the wall at 4 m/s
        {
            target.Position += new Vector3(0.08f, 0, 0);
            // This asks for a path 40 x 250 = 10,000 times. The bound of 12 searches below holds
            // only if agents share results and small moves of the target do not start a new
            // search.
            foreach (var a in agents) a.SetDestination(target.Position);
            w.Frames(1);
            foreach (var a in agents) AssertClearOfWall(a.Owner.Position, 10f, 0.2f);
        }
        // The lower bound of 1 shows that the counter counts at all; without it a counter stuck at
        // 0 would pass.
        Assert.InRange(nav.SearchesStarted, 1, 12);
        // The target waits at (12, 6), past the wall's end: they all come round and gather there
        // (standing in a queue behind those who got there first, not pressing on them).
        foreach (var a in agents) a.SetDestination(target.Position);
        w.Seconds(12f);
        foreach (var a in agents)
        {
            var p = a.Owner.Position;
            Assert.True(a.HasArrived && a.Velocity.Length() < 0.01f, $"{a.Owner.Name} still walks at {p}");
            // An agent must be past the wall (z > 0.5) or beyond its end (x > 10.5). The 15 m
            // allow for the queue, and the next check wants at least half of them within 5 m.
            Assert.True(NavScene.Flat(p, target.Position) < 15f && (p.Z > 0.5f || p.X > 10.5f), $"{a.Owner.Name} at {p}");
        }
        Assert.True(agents.Count(a => NavScene.Flat(a.Owner.Position, target.Position) < 5f) >= 20);
    }

    [Fact]
    public void A_surface_asked_for_during_the_build_is_made_again_once_the_build_is_over()
    {
        var w = new TestWorld();
        NavAgent agent = null!;
        w.Load(s =>
        {
            agent = Agent(s, new Vector3(0, 0, -4));
            // Asking here forces a surface to be made in the middle of the build. The call has to
            // come before the wall is placed, or there would be no outdated surface to replace.
            Assert.True(s.System<NavigationSystem>()!.IsOnSurface(Vector3.Zero)); // the wall is not there yet
            Wall(s, 0, 0, 10, 0.4f);
        });
        agent.SetDestination(new Vector3(0, 0, 4));
        for (int i = 0; i < 500 && !agent.HasArrived; i++)
        {
            w.Frames(1);
            AssertClearOfWall(agent.Owner.Position, 5f, 0.2f);
        }
        Assert.True(agent.HasArrived);
        // The origin lies inside the wall, so the early surface would still answer true here.
        Assert.False(w.Scene.System<NavigationSystem>()!.IsOnSurface(Vector3.Zero));
    }

    [Fact]
    public void Rebake_takes_in_a_wall_added_after_the_first_bake()
    {
        var w = new TestWorld();
        NavAgent agent = null!;
        w.Load(s =>
        {
            Wall(s, 10, 10, 1, 1);
            agent = Agent(s, new Vector3(0, 0, -4));
        });
        var nav = w.Scene.System<NavigationSystem>()!;
        Assert.True(nav.IsOnSurface(Vector3.Zero));
        Wall(w.Scene, 0, 0, 10, 0.4f);
        // The wall above went into a scene that was already running. The origin was on the surface
        // before and must be off it after this call.
        nav.Rebake();
        Assert.False(nav.IsOnSurface(Vector3.Zero));
        agent.SetDestination(new Vector3(0, 0, 4));
        // All 400 frames are run without stopping at arrival, so the wall check also covers the
        // time the agent stands at its goal.
        for (int i = 0; i < 400; i++)
        {
            w.Frames(1);
            AssertClearOfWall(agent.Owner.Position, 5f, 0.2f);
        }
        Assert.True(NavScene.Flat(agent.Owner.Position, new Vector3(0, 0, 4)) <= 0.1f);
    }

    [Fact]
    public void Destinations_and_queries_that_are_not_numbers_are_refused_without_a_crash()
    {
        var w = new TestWorld();
        NavAgent agent = null!;
        w.Load(s => agent = Agent(s, Vector3.Zero));
        agent.SetDestination(new Vector3(1, 0, 1));
        // A refused destination returns false, leaves the earlier one in force and writes a log
        // line, so the agent carries on to (1, 0, 1).
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0, 0)));
        Assert.Equal(new Vector3(1, 0, 1), agent.Destination);
        Assert.Contains(w.Log.Recent, l => l.Contains("not a number"));
        w.Seconds(1f);
        Assert.True(float.IsFinite(agent.Owner.Position.X));

        var nav = w.Scene.System<NavigationSystem>()!;
        var nan = new Vector3(float.NaN, 0, 0);
        Assert.False(nav.LineClear(Vector3.Zero, nan));
        Assert.False(nav.IsOnSurface(nan));
        // The nearest point to a NaN point is NaN again, so the caller can tell that there was no
        // answer.
        Assert.True(float.IsNaN(nav.NearestPoint(nan).X));
        // Huge but finite coordinates are not refused; they are brought back to a point on the
        // surface.
        Assert.True(nav.IsOnSurface(nav.NearestPoint(new Vector3(1e30f, 0, -1e30f))));
    }

    [Fact]
    public void Agent_follows_terrain_and_walks_round_a_cliff()
    {
        var w = new TestWorld();
        NavAgent agent = null!;
        w.Load(s =>
        {
            // 40 x 40 m of ground rising 1 m every 10 m along x, with a 3 m high plateau in the middle
            // whose sides are too steep to climb (x 16..24, z 16..24 of the field).
            var heights = new float[41, 41];
            for (int x = 0; x <= 40; x++)
                for (int z = 0; z <= 40; z++)
                    heights[x, z] = x * 0.1f + (x >= 16 && x <= 24 && z >= 16 && z <= 24 ? 3f : 0f);
            var ground = s.Create("ground");
            ground.Position = new Vector3(-20, 0, -20);
            ground.Add(new HeightFieldCollider { Heights = heights, Size = new Vector2(40, 40) });
            // The start height is 0 although the ground at x = -15 is 0.5 high; the first frame
            // has to put the agent on the ground, since the loop checks the height from then on.
            agent = Agent(s, new Vector3(-15, 0, 0));
        });
        var nav = w.Scene.System<NavigationSystem>()!;
        // World x = 10 is index 30, so the slope gives 30 * 0.1 = 3; z = -10 keeps clear of the
        // plateau.
        Assert.InRange(nav.GroundHeight(10, -10), 2.9f, 3.1f);
        agent.SetDestination(new Vector3(15, 0, 0));
        for (int i = 0; i < 600 && !agent.HasArrived; i++)
        {
            w.Frames(1);
            var p = agent.Owner.Position;
            Assert.InRange(p.Y, (p.X + 20) * 0.1f - 0.05f, (p.X + 20) * 0.1f + 0.05f); // on the slope, never up the cliff
        }
        Assert.True(agent.HasArrived, $"ended at {agent.Owner.Position}");
        // At x = 15 the slope is at (15 + 20) * 0.1 = 3.5, and the margin of 0.05 allows for
        // stopping up to half a metre short.
        Assert.InRange(agent.Owner.Position.Y, 3.45f, 3.55f);
    }

    [Fact]
    public void Mesh_walls_block_and_mesh_ramps_are_walked_on()
    {
        var w = new TestWorld();
        NavAgent agent = null!;
        w.Load(s =>
        {
            // A thin upright wall x -5..5 at z = 0, 2 m high, and past it a ramp rising 1 m over z 2..12.
            var wall = s.Create("wall");
            wall.Add(new MeshCollider
            {
                Vertices = new[] { new Vector3(-5, 0, 0), new Vector3(5, 0, 0), new Vector3(5, 2, 0), new Vector3(-5, 2, 0) },
                Indices = new[] { 0, 1, 2, 0, 2, 3 },
            });
            var ramp = s.Create("ramp");
            // The index order makes the triangles face up: for the first, the edges (6, 1, 10) and
            // (6, 0, 0) have the cross product (0, 60, -6).
            ramp.Add(new MeshCollider
            {
                Vertices = new[] { new Vector3(-3, 0, 2), new Vector3(3, 0, 2), new Vector3(3, 1, 12), new Vector3(-3, 1, 12) },
                Indices = new[] { 0, 2, 1, 0, 3, 2 },
            });
            agent = Agent(s, new Vector3(0, 0, -4));
        });
        var nav = w.Scene.System<NavigationSystem>()!;
        // The wall has no thickness, so this point is outside it but only 0.3 m away, less than
        // the agent's radius of 0.5.
        Assert.False(nav.IsOnSurface(new Vector3(0, 0, 0.3f)));
        // The ramp rises 0.1 per metre from z = 2, so z = 7 gives 0.5 and the goal at z = 10 gives
        // 0.8.
        Assert.InRange(nav.GroundHeight(0, 7), 0.45f, 0.55f);
        agent.SetDestination(new Vector3(0, 0, 10));
        for (int i = 0; i < 600 && !agent.HasArrived; i++)
        {
            w.Frames(1);
            AssertClearOfWall(agent.Owner.Position, 5f, 0f);
        }
        Assert.True(agent.HasArrived, $"ended at {agent.Owner.Position}");
        Assert.InRange(agent.Owner.Position.Y, 0.75f, 0.85f);
    }

    [Fact]
    public void An_agent_kept_across_a_scene_load_walks_the_new_scene()
    {
        var w = new TestWorld();
        NavAgent agent = null!;
        w.Load(s =>
        {
            Wall(s, 40, 40, 2, 2); // a wide first surface
            agent = Agent(s, new Vector3(0, 0, -4));
            // This has to be set before the second load, or the agent would go with the first
            // scene.
            agent.Owner.SurvivesLoad = true;
        }, "first");
        // Sends the agent off across the wide surface, so that it holds a path from the old scene
        // when the new one comes in.
        agent.SetDestination(new Vector3(30, 0, 30));
        w.Seconds(1f);
        w.Load(s => Wall(s, 0, 0, 10, 0.4f), "second"); // a small one, with a wall in the way
        // The agent has walked for a second, so it is put back to a known start with the new wall
        // between it and the goal.
        agent.Warp(new Vector3(0, 0, -4));
        agent.SetDestination(new Vector3(0, 0, 4));
        for (int i = 0; i < 500 && !agent.HasArrived; i++)
        {
            w.Frames(1);
            AssertClearOfWall(agent.Owner.Position, 5f, 0.2f);
        }
        Assert.True(agent.HasArrived, $"ended at {agent.Owner.Position}");
    }
}

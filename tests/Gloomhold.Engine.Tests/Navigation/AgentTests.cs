/*
 * Walks agents through a NavWorld room whose north passage is open and checks where they end up. A
 * test places its agents, runs one frame, sends them off, then advances simulated time and
 * compares positions, remaining distance or path state. The door and an agent's active state are
 * changed in mid-walk, so re-planning and the loss of a path are covered too.
 */
using System.Numerics;
using Gloomhold.Engine.Navigation;

namespace Gloomhold.Engine.Tests.Navigation;

/// <summary>Enemies run to the hero, stand at their stopping distance, stop and are released.</summary>
public sealed class AgentTests
{
    /// <summary>
    /// Flattens both points to the floor plane, so a difference in height cannot spoil a distance
    /// check.
    /// </summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => Vector3.Distance(a with { Y = 0 }, b with { Y = 0 });

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(4f)]
    public void An_agent_walks_around_the_wall_and_stands_at_its_stopping_distance(float stopping)
    {
        using var world = new NavWorld(gap: true);
        var agent = world.Agent(new Vector3(-6, 0, 3));
        agent.StoppingDistance = stopping;
        var goal = new Vector3(6, 0, 3);
        world.Game.RunFrames(1);
        Assert.True(agent.SetDestination(goal));
        world.Game.RunSeconds(12);
        // Path length and straight distance can be held to the same value because the agent halts
        // on its last leg: from the passage near (0, 8) to (6, 3) is about 7.8, longer than the
        // largest stopping distance of 4.
        Assert.Equal(stopping, agent.RemainingDistance, 1);
        Assert.Equal(stopping, FlatDistance(agent.Owner.Position, goal), 1);
        Assert.True(agent.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void A_stopped_agent_stands_at_once_keeps_its_path_and_goes_on_when_released()
    {
        using var world = new NavWorld(gap: true);
        var agent = world.Agent(new Vector3(-6, 0, -6));
        world.Game.RunFrames(1);
        agent.SetDestination(new Vector3(-6, 0, 6));
        world.Game.RunSeconds(1);
        agent.Stop();
        world.Game.RunFrames(2);
        // Sampled two frames after the stop and compared exactly a second later, so even a slight
        // drift fails.
        var held = agent.Owner.Position;
        world.Game.RunSeconds(1);
        Assert.Equal(held, agent.Owner.Position);
        Assert.True(agent.HasPath);

        agent.Release();
        world.Game.RunSeconds(6);
        Assert.True(FlatDistance(agent.Owner.Position, new Vector3(-6, 0, 6)) < 0.2f);
    }

    [Fact]
    public void An_agent_hidden_on_its_way_and_shown_again_forgets_its_path_and_stands()
    {
        using var world = new NavWorld(gap: true);
        var agent = world.Agent(new Vector3(-6, 0, -6));
        world.Game.RunFrames(1);
        agent.SetDestination(new Vector3(-6, 0, 6));
        world.Game.RunSeconds(0.5f);
        agent.Owner.SetActive(false);
        agent.Owner.Position = new Vector3(-3, 0, -8);
        agent.Owner.SetActive(true);
        world.Game.RunSeconds(1);
        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(-3, 0, -8), agent.Owner.Position);
    }

    [Fact]
    public void An_agent_takes_the_door_once_it_opens_and_turns_back_to_the_passage_when_it_shuts()
    {
        using var world = new NavWorld(gap: true);
        var agent = world.Agent(new Vector3(-4, 0, 0));
        world.Game.RunFrames(1);
        world.Door.Enabled = false;
        agent.SetDestination(new Vector3(4, 0, 0));
        // The open door leaves a straight line from x = -4 to x = 4.
        Assert.Equal(8f, agent.RemainingDistance, 1);

        world.Game.RunSeconds(0.5f);
        // With the door shut the way bends round the wall's end at z = 8. Even from right beside
        // the wall that is 8 up and about 8.9 down to (4, 0), well over 15.
        world.Door.Enabled = true;
        world.Game.RunFrames(1);
        // Re-planned through the north passage: a long way round.
        Assert.True(agent.RemainingDistance > 15f);
        world.Game.RunSeconds(10);
        Assert.True(FlatDistance(agent.Owner.Position, new Vector3(4, 0, 0)) < 0.2f);
    }

    [Fact]
    public void Agents_sent_to_one_spot_edge_apart_and_none_ever_stands_in_a_wall()
    {
        using var world = new NavWorld(gap: true);
        var agents = new List<NavAgent>();
        for (var i = 0; i < 5; i++)
            agents.Add(world.Agent(new Vector3(-8 + i * 0.9f, 0, -8), $"agent {i}"));
        world.Game.RunFrames(1);
        foreach (var a in agents)
            a.SetDestination(new Vector3(6, 0, -6));
        for (var frame = 0; frame < 600; frame++)
        {
            world.Game.RunFrames(1);
            // A collider without a body counts as a wall, the shut door included; the agents' own
            // capsules have bodies and are passed over. The probe's 0.3 is a little less than the
            // agents' radius of 0.35, so brushing along a wall is allowed.
            foreach (var a in agents)
                Assert.DoesNotContain(world.Scene.Physics.OverlapSphere(a.Owner.Position + new Vector3(0, 0.9f, 0), 0.3f),
                    c => c.AttachedBody == null && c.Owner.Name != "floor");
        }
        // Two capsules touch at 0.7, so the limit of 0.3 permits crowding but not sharing one
        // spot.
        for (var i = 0; i < agents.Count; i++)
        for (var j = i + 1; j < agents.Count; j++)
            Assert.True(FlatDistance(agents[i].Owner.Position, agents[j].Owner.Position) > 0.3f);
    }
}

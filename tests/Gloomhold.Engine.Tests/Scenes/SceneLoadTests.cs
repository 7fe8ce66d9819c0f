using Gloomhold.Engine.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    [Fact]
    public void A_background_load_reports_nine_tenths_until_activation_is_allowed_then_replaces_the_scene()
    {
        var log = new List<string>();
        using var game = new TestGame(scene => scene.Create("old").AddComponent(new Recorder { Log = log }));
        game.Host.Scenes.Register(new SceneDefinition("next", 1, "", scene =>
            scene.Create("new").AddComponent(new Recorder { Log = log })));
        game.RunFrames(1);
        log.Clear();

        var load = game.Host.Scenes.LoadAsync(1);
        Assert.Equal(0f, load.Progress);
        game.RunFrames(3);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("test", game.Scene.Name);
        Assert.DoesNotContain(log, l => l.StartsWith("new", StringComparison.Ordinal));

        Scene? completed = null;
        load.Completed += s => completed = s;
        load.AllowActivation = true;
        game.RunFrames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Same(completed, game.Scene);
        Assert.Equal(1, game.Scene.BuildIndex);
        Assert.Equal(["old.disabled", "old.destroyed", "new.created", "new.enabled", "new.first", "new.tick"],
            log.Where(l => !l.EndsWith(".tick", StringComparison.Ordinal) || l.StartsWith("new", StringComparison.Ordinal)));
    }

    [Fact]
    public void Find_by_name_and_tag_sees_active_objects_only_and_children_keep_their_order()
    {
        using var game = new TestGame(scene =>
        {
            var rooms = scene.Create("Rooms");
            for (var i = 0; i < 3; i++)
                scene.Create($"Room{i}", rooms).Tag = "room";
            rooms.GetChild(1).SetActive(false);
        });
        var rooms = game.Scene.Find("Rooms")!;
        Assert.Equal(["Room0", "Room1", "Room2"], rooms.Children.Select(c => c.Name));
        Assert.Equal(2, rooms.GetChild(2).SiblingIndex);
        Assert.Null(game.Scene.Find("Room1"));
        Assert.NotNull(rooms.FindChild("Room1"));
        Assert.Equal(["Room0", "Room2"], game.Scene.FindAllWithTag("room").Select(r => r.Name));
        rooms.GetChild(2).SiblingIndex = 0;
        Assert.Equal(["Room2", "Room0", "Room1"], rooms.Children.Select(c => c.Name));
    }
}

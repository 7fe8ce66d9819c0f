/*
 * Checks the camera's projection between world, viewport and screen, and how the main camera is
 * chosen. Game builds a scene with two cameras and returns the one FindMain picks, which the tests
 * then query directly. The caller owns the returned game and disposes it.
 */
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

public sealed class CameraTests
{
    // A camera at (0, 5, -10) looking along +Z in a 1280 x 720 window with a 60 degree field of view;
    // screen-right is world -X.
    private static (TestGame, Camera) Game()
    {
        var game = new TestGame(scene =>
        {
            // Created first and left untagged, so taking the first camera in the scene would give
            // the wrong one.
            scene.Create("side camera").AddComponent<Camera>();
            var main = scene.Create("camera");
            main.Tag = Camera.MainTag;
            main.LocalPosition = new Vector3(0, 5, -10);
            main.AddComponent(new Camera { FieldOfView = 60 });
        });
        return (game, Camera.FindMain(game.Scene)!);
    }

    /// <summary>
    /// Depth is the point's z less the camera's -10, so z = -20 gives -10. At depth 10 the half
    /// height is 10 x tan 30 = 5.7735, which puts the top edge at 5 + 5.7735, and the half width is
    /// 5.7735 x 16/9 = 10.2640.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 0.5f, 0.5f, 10f)]
    [InlineData(0f, 10.7735f, 0f, 0.5f, 1f, 10f)]        // the top edge: tan 30 degrees x 10 above
    [InlineData(-10.2640f, 5f, 0f, 1f, 0.5f, 10f)]       // the right edge: aspect 16:9 wider
    [InlineData(0f, 5f, -20f, 0.5f, 0.5f, -10f)]         // behind the camera
    public void World_points_map_to_the_viewport_and_back(float x, float y, float z, float vx, float vy, float depth)
    {
        var (game, camera) = Game();
        using (game)
        {
            var world = new Vector3(x, y, z);
            var viewport = camera.WorldToViewportPoint(world);
            Assert.Equal(vx, viewport.X, 1e-3f);
            Assert.Equal(vy, viewport.Y, 1e-3f);
            Assert.Equal(depth, viewport.Z, 1e-4f);
            Assert.True(Vector3.Distance(world, camera.ViewportToWorldPoint(viewport)) < 1e-3f);
        }
    }

    [Fact]
    public void Screen_points_are_pixels_from_the_top_left()
    {
        var (game, camera) = Game();
        using (game)
        {
            Assert.Equal("camera", camera.Owner.Name);
            // The top-edge point has viewport y 1 but screen y 0: the two run in opposite
            // directions.
            var screen = camera.WorldToScreenPoint(new Vector3(0, 10.7735f, 0));
            Assert.Equal(640f, screen.X, 0.1f);
            Assert.Equal(0f, screen.Y, 0.1f);
            // With the tagged camera inactive, FindMain falls back to the untagged one.
            camera.Owner.SetActive(false);
            Assert.Equal("side camera", Camera.FindMain(game.Scene)!.Owner.Name);
        }
    }
}

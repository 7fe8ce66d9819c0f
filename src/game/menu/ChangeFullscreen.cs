using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The settings' full-screen switch. The window belongs to the program, so the switch only asks for a
/// mode; it shows the mode asked for until the program has carried it out, then the program's own,
/// which also follows the program's full-screen key.
/// </summary>
public sealed class ChangeFullscreen : Component
{
    // Set by the scene.
    public Toggle? toggleFullscreen;

    protected override void Created()
    {
        if (toggleFullscreen != null)
            toggleFullscreen.OnValueChanged += Request;
    }

    protected override void OnEnabled() => Show();

    protected override void FrameTick() => Show();

    private void Show()
    {
        var application = Host.Application;
        toggleFullscreen?.SetIsOnWithoutNotify(application.FullscreenRequest ?? application.Fullscreen);
    }

    private void Request(bool on) => Host.Application.RequestFullscreen(on);
}

using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Services;

/// <summary>Signs the player in when the game scene starts: on its first frame it activates the
/// platform and authenticates, letting the platform ask once. The outcome is not acted on; a failed
/// sign-in waits for the next start of the game.</summary>
public sealed class IniSocial : Component
{
    /// <summary>The platform to activate; set by the scene.</summary>
    public IGameServices? platform;

    protected override void FirstFrame()
    {
        platform?.Activate();
        Scene.State<SocialPlatform>().Active?.Authenticate(SignInInteractivity.CanPromptOnce, static _ => { });
    }
}

using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;

namespace Gloomhold.Game.Player;

/// <summary>The hero's hit flash: its component on the hero and its picture stretched over the screen
/// his bars are on, over the widgets built before it and under the pointer's way (it blocks nothing).</summary>
public static class HeroHitFlashBuilder
{
    public const string ObjectName = "hitFlash";

    /// <summary>Adds the flash to <paramref name="player"/>, its picture under <paramref name="screen"/>
    /// when there is one, sounding through <paramref name="audio"/>.</summary>
    public static HeroHitFlash Build(Scene scene, SceneObject player, SceneObject? screen, AudioManager? audio)
    {
        Image? vignette = null;
        if (screen != null)
        {
            var flash = scene.Create(ObjectName, screen);
            UiRect.Stretched(flash);
            // Clear until the first blow; the flash hides it on its first frame.
            vignette = flash.AddComponent(new Image { Picture = HeroHitFlash.Picture, Color = HeroHitFlash.Tint.WithAlpha(0f), BlocksPointer = false });
        }
        return player.AddComponent(new HeroHitFlash { vignette = vignette, audioManager = audio });
    }
}

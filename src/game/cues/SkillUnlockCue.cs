using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Cues;

/// <summary>
/// Announces the first skill a hero unlocks with the key that releases it ("Shield unlocked: press 1"),
/// once per hero (kept in the hints' store, <see cref="HintStore"/>): a hero who already had a skill
/// unlocked when the game started has had his first. The buttons check their skills when the hero's
/// characteristics change (<see cref="HeroState.SetButton"/>); the cue looks at them on the frame after,
/// once each has had its say.
/// </summary>
public sealed class SkillUnlockCue : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    private HintStore Hints => Scene.State<HintStore>();

    public const float BannerSeconds = 4f;

    // Set by the scene.
    public IReadOnlyList<SkillButton> buttons = [];
    public CueBanners? banners;

    private bool _look;
    // The first look, at the start: what is unlocked then was unlocked before.
    private bool _starting;

    protected override void OnEnabled() => Hero.SetButton += Refreshed;

    protected override void OnDisabled() => Hero.SetButton -= Refreshed;

    /// <summary>A hero who starts with a skill unlocked has had his first.</summary>
    protected override void FirstFrame() => _look = _starting = true;

    private void Refreshed(bool isNew)
    {
        if (isNew)
            _look = true;
    }

    protected override void FrameTick()
    {
        if (!_look)
            return;
        var starting = _starting;
        _look = _starting = false;
        if (Hints.Get(HintStore.FirstSkillKey) == HintState.Done)
            return;
        foreach (var button in buttons)
        {
            if (!button.IsRequire)
                continue;
            Hints.Set(HintStore.FirstSkillKey, HintState.Done);
            if (!starting)
                banners?.Raise(Banner(button));
            return;
        }
    }

    /// <summary>The announcement of <paramref name="button"/>'s skill, with the key on the button.</summary>
    public static Banner Banner(SkillButton button)
    {
        var index = Math.Clamp(button.Owner.SiblingIndex, 0, CueTexts.Skills.Length - 1);
        var name = CueTexts.Skills[index];
        // The key as the player bound it: the first key of the skill's action, else its pad button.
        var key = button.GetComponent<KeyShortcut>() is { Action: { } action } && button.Host.Input.Bindings.Of(action) is var bound
            ? bound.First != null ? KeyLabels.Of(bound.First) : KeyLabels.Of(bound.Pad)
            : "";
        string[] title = [string.Format(CueTexts.SkillUnlocked[0], name[0], key), string.Format(CueTexts.SkillUnlocked[1], name[1], key)];
        return new Banner(CueTexts.SkillUnlockedKey, title, Cues.Banner.NoLine, BannerSeconds);
    }
}

/*
 * Checks that a change of language reaches texts on show and texts hidden behind another screen.
 * Most tests go through Pick, which opens the hero menu, turns to its settings page and clicks a
 * language as a player would, then compare widgets with the caption arrays. Index 0 is Russian and
 * 1 English, both in those arrays and in localizationIndex. The "i" key opens and closes the menu,
 * so tests that look behind it tap the key again and run a frame first.
 */
using System.Text.RegularExpressions;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Services;
using Gloomhold.Game.Tests.Run;

namespace Gloomhold.Game.Tests.Localisation;

/// <summary>A language picked on the hero menu's settings page: every text on show follows at once,
/// and the texts waiting behind other screens come back in it.</summary>
public sealed partial class LanguageSwitchTests
{
    /// <summary>
    /// Usable only while the menu is open: Pick relies on Find giving null for a closed one.
    /// </summary>
    private static SceneObject Menu(RunEndStage s) => s.Game.Scene.Find(MenuScreensBuilder.MenuName)!;

    private static SceneObject Panel(RunEndStage s) => Menu(s).FindChild("panel")!;

    private static SetLocalization Choice(RunEndStage s) => s.Game.Scene.FindComponents<SetLocalization>(includeInactive: true).Single();

    /// <summary>
    /// Inactive objects are included so that the prompt can be reached while the menu hides it.
    /// Single also fails the test if there is more than one.
    /// </summary>
    private static SignInPrompt Prompt(RunEndStage s) => s.Game.Scene.FindComponents<SignInPrompt>(includeInactive: true).Single();

    private static string TextOf(SceneObject obj) => obj.GetComponentInChildren<Text>()!.Value;

    /// <summary>Opens the hero menu, unless it is open, on its settings page and picks <paramref name="language"/> there.</summary>
    private static void Pick(RunEndStage s, int language)
    {
        // A tap on "i" would close a menu that is already open, so it is sent only when none is
        // found. The frame lets the tap take effect before the panel is looked up.
        if (s.Game.Scene.Find(MenuScreensBuilder.MenuName) == null)
        {
            s.Game.Input.Tap("i");
            s.Game.RunFrames(1);
        }
        s.Click(Panel(s).FindChild($"tab {HeroMenuBuilder.SettingsPage}")!);
        var label = language == 0 ? Choice(s).russian! : Choice(s).english!;
        // The fields hold the labels, while the click has to go to the parent object around the
        // label.
        s.Click(label.Owner.Parent!);
    }

    /// <summary>The texts the window draws now.</summary>
    private static List<string> Drawn(RunEndStage s)
    {
        // Taken from the draw list rather than the scene, so hidden texts do not count. Empty ones
        // are dropped.
        var items = new List<UiDrawItem>();
        s.Game.Host.Ui.CollectDrawList(items);
        return [.. items.Select(i => i.Widget).OfType<Text>().Select(t => t.Value).Where(v => v.Length > 0)];
    }

    [GeneratedRegex(@"\p{IsCyrillic}")]
    private static partial Regex Cyrillic();

    [Theory]
    [InlineData("Russian", 1)]
    [InlineData("English", 0)]
    public void The_menus_title_tabs_close_and_settings_labels_follow_the_switch_at_once(string system, int picked)
    {
        using var s = new RunEndStage(language: system);

        Pick(s, picked);

        Assert.Equal(picked, s.Game.Language().localizationIndex);
        Assert.Equal(picked == 1 ? "Hero menu" : "Меню героя", TextOf(Panel(s).FindChild("title")!));
        Assert.Equal(picked == 1 ? "Close" : "Закрыть", TextOf(Panel(s).FindChild("close")!));
        Assert.Equal(picked == 1 ? "Settings" : "Настройки", TextOf(Panel(s).FindChild($"tab {HeroMenuBuilder.SettingsPage}")!));
        var controls = s.Game.Scene.FindComponents<Gloomhold.Game.Menu.ChangeMusicVolume>().Single().Owner;
        Assert.Equal(SettingsPanelBuilder.MusicCaption[picked], TextOf(controls.FindChild("sliderMusic")!.FindChild("caption")!));
        Assert.Equal(SettingsPanelBuilder.FullscreenCaption[picked], TextOf(controls.FindChild("toggleFullscreen")!.FindChild("caption")!));
        // The new hero button has its own caption array, so it is checked apart from the
        // LocalizedCaption components below.
        Assert.Equal(NewHero.Captions[picked], s.Game.Scene.FindComponent<NewHero>()!.caption!.Value);
        // Every fixed caption on show, whichever screen it is on.
        Assert.All(s.Game.Scene.FindComponents<LocalizedCaption>(),
            c => Assert.Equal(c.captions[Math.Min(picked, c.captions.Length - 1)], c.GetComponent<Text>()!.Value));
    }

    [Fact]
    public void After_a_switch_to_English_no_text_on_show_is_Russian_but_the_language_choice_in_its_own_words()
    {
        using var s = new RunEndStage(language: "Russian");
        Pick(s, 0);
        // Shows first that Russian text is found at all; otherwise the checks for its absence
        // below could pass on an empty list.
        Assert.Contains(Drawn(s), Cyrillic().IsMatch);

        Pick(s, 1);

        Assert.DoesNotContain(Drawn(s), t => Cyrillic().IsMatch(t) && t is not ("Язык / Language" or "Русский"));
        s.Game.Input.Tap("i");
        s.Game.RunFrames(1);
        // With the menu closed the language choice is no longer drawn, so this time no text is
        // excepted.
        Assert.DoesNotContain(Drawn(s), Cyrillic().IsMatch);
    }

    [Fact]
    public void The_sign_in_panel_waiting_behind_the_menu_comes_back_in_the_new_language()
    {
        using var s = new RunEndStage(language: "Russian");
        // The starting title is checked so that the English one at the end proves a change.
        Assert.Equal(ServicesTexts.SignInTitle[0], Prompt(s).title!.Value);

        Pick(s, 1);
        s.Game.Input.Tap("i");
        s.Game.RunFrames(1);

        Assert.True(Prompt(s).IsUp);
        Assert.Equal(
            [ServicesTexts.SignInTitle[1], ServicesTexts.SignInQuestion[1], ServicesTexts.SignIn[1], ServicesTexts.Decline[1]],
            [Prompt(s).title!.Value, Prompt(s).question!.Value, Prompt(s).signInCaption!.Value, Prompt(s).declineCaption!.Value]);
    }

    [Fact]
    public void The_new_heros_ask_keeps_asking_in_the_new_language()
    {
        using var s = new RunEndStage(language: "English");
        Pick(s, 1);
        var newHero = s.Game.Scene.FindComponent<NewHero>()!;
        newHero.Press();
        Assert.Equal(NewHero.Confirms[1], newHero.caption!.Value);

        // Switches on the component itself, with no click on a tab or label between the press and
        // the check. The question must stay pending and only its wording change.
        Choice(s).Set(0);

        Assert.True(newHero.Asked);
        Assert.Equal(NewHero.Confirms[0], newHero.caption!.Value);
    }

    [Fact]
    public void The_pause_screen_opened_after_a_switch_speaks_the_new_language()
    {
        using var s = new RunEndStage(language: "English");
        var pause = s.Game.Scene.FindComponents<Gloomhold.Game.Menu.MenuScreen>(includeInactive: true).Single(m => m.Owner.Name == MenuScreensBuilder.PauseName);
        // The widget is fetched while the screen is still hidden and read after it opens, so the
        // same text object must have taken the new language.
        var goOn = pause.Owner.FindChild("panel")!.FindChild("continue")!.GetComponentInChildren<Text>(includeInactive: true)!;

        Pick(s, 0);
        // Closes the hero menu first, so that "p" is pressed with no other screen open.
        s.Game.Input.Tap("i");
        s.Game.RunFrames(1);
        s.Game.Input.Tap("p");
        s.Game.RunFrames(1);

        Assert.True(pause.Owner.ActiveSelf);
        Assert.Equal("Продолжить", goOn.Value);
    }
}

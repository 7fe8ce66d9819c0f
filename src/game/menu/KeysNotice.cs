using System.Collections;
using Gloomhold.Engine.Content;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Menu;

/// <summary>
/// Tells the player, at the top of the screen for <see cref="seconds"/> from the game's first frame,
/// which actions' stored keys could not be used and work by their defaults again (the keys page says it
/// too); in the player's language, following a switch. Without such an action it hides at once.
/// </summary>
public sealed class KeysNotice : Component
{
    public float seconds = 12f;

    private GameLanguage Lang => Host.State<GameLanguage>();

    protected override void FirstFrame()
    {
        if (Host.State<StoredKeys>().Damaged.Count == 0)
        {
            Owner.SetActive(false);
            return;
        }
        Lang.LanguageChanged += Fill;
        Fill();
        StartSequence(HideAfterward());
    }

    protected override void OnDisabled() => Lang.LanguageChanged -= Fill;

    private IEnumerator HideAfterward()
    {
        yield return Wait.Seconds(seconds);
        Owner.SetActive(false);
    }

    private void Fill()
    {
        if (Owner.GetComponentInChildren<Text>() is not { } text)
            return;
        try
        {
            var texts = KeysTexts.Load(Host.Content, Lang.Language);
            text.Value = string.Join("\n", Host.State<StoredKeys>().Damaged.Select(d => KeysTexts.Fill(texts, KeysTexts.Damaged, KeysTexts.NameOf(texts, d.Action))));
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"gloomhold: the notice about the stored keys cannot be shown: {e.Message}");
        }
    }
}

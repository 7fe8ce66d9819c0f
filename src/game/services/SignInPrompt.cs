using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Services;

/// <summary>
/// The local platform's sign-in panel: a name to sign in with, or no thanks. It sits over a corner
/// of the game and neither pauses nor blocks it, and it never covers play: once the player runs or
/// strikes it goes unanswered, to be offered again at the next start. Offered at a start, it steps
/// aside while another screen holds the player (<see cref="coveredBy"/>); asked for by the player
/// (the leaderboard's sign-in) it shows over them and takes the pad's focus. Its texts follow the
/// language. It hides itself when
/// created and shows when the platform asks.
/// </summary>
public sealed class SignInPrompt : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    // Set by the scene.
    public Text? title;
    public Text? question;
    public TextField? nameField;
    public Button? signInButton;
    public Text? signInCaption;
    public Button? declineButton;
    public Text? declineCaption;
    /// <summary>The screens a start's offer steps aside for while they are shown: the hero menu, the
    /// pause screen, a conversation, an offer, the end screen, the leaderboard.</summary>
    public SceneObject[] coveredBy = [];
    /// <summary>The hero's input, whose play closes the panel unanswered.</summary>
    public MainInput? heroInput;

    private LocalGameServices? _services;
    private Screen? _screen;

    /// <summary>The panel is waiting for an answer, whether on show or stepping aside.</summary>
    public bool IsShown => Owner.ActiveInHierarchy;

    /// <summary>The panel is on show: waiting and not stepping aside for another screen.</summary>
    public bool IsUp => IsShown && (_screen?.IsUp ?? true);

    /// <summary>The player asked for the panel (the leaderboard's sign-in): it shows over the other
    /// screens rather than stepping aside for them.</summary>
    public bool AskedFor { get; private set; }

    protected override void Created()
    {
        _screen = GetComponent<Screen>();
        if (signInButton != null)
            signInButton.OnClick += SignIn;
        if (nameField != null)
            nameField.Submitted += SignIn;
        if (declineButton != null)
            declineButton.OnClick += () => _services?.Decline();
        Owner.SetActive(false);
    }

    protected override void OnEnabled()
    {
        if (heroInput != null)
            heroInput.Played += PlayStarted;
        Lang.LanguageChanged += Label;
    }

    protected override void OnDisabled()
    {
        if (heroInput != null)
            heroInput.Played -= PlayStarted;
        Lang.LanguageChanged -= Label;
    }

    // A name half typed under a screen that came up would take that screen's keys.
    protected override void FrameTick()
    {
        if (_screen is { IsGivingWay: true } && nameField is { IsFocused: true })
            nameField.Blur();
    }

    /// <summary>The start's offer, with <paramref name="name"/> offered: it steps aside for the other screens.</summary>
    public void Offer(LocalGameServices services, string name) => Show(services, name, coveredBy);

    /// <summary>Asked for by the player, with <paramref name="name"/> offered: over every other screen.</summary>
    public void Show(LocalGameServices services, string name) => Show(services, name, []);

    public void Hide() => Owner.SetActive(false);

    /// <summary>The player puts the panel away without an answer: the next start asks again.</summary>
    public void Dismiss() => _services?.LeaveUnanswered();

    private void Show(LocalGameServices services, string name, SceneObject[] covers)
    {
        _services = services;
        AskedFor = covers.Length == 0;
        if (_screen != null)
        {
            _screen.GivesWayTo = covers;
            // Asked for, it is a screen the pad walks; offered at a start it leaves the pad to play.
            _screen.TakesFocus = AskedFor;
        }
        Label();
        Owner.SetActive(true);
        if (nameField != null)
            nameField.Value = name;
    }

    private void Label()
    {
        // The pad's keyboard opens on the letters of the player's language.
        if (nameField?.PadKeyboard is { } keyboard)
            keyboard.Layouts = Lang.Language == 0 ? [KeyboardLayout.Cyrillic, KeyboardLayout.Latin] : [KeyboardLayout.Latin, KeyboardLayout.Cyrillic];
        SetText(title, ServicesTexts.SignInTitle);
        SetText(question, ServicesTexts.SignInQuestion);
        SetText(signInCaption, ServicesTexts.SignIn);
        SetText(declineCaption, ServicesTexts.Decline);
    }

    private void PlayStarted()
    {
        // Keys that go into the name are the answer being written, not play.
        if (!Host.Ui.KeysBelongToText)
            _services?.LeaveUnanswered();
    }

    private void SignIn()
    {
        if (nameField != null)
            _services?.SignIn(nameField.Value);
    }

    private void SetText(Text? text, string[] label)
    {
        if (text != null)
            text.Value = Lang.Of(label);
    }
}

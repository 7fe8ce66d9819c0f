using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Services;

/// <summary>
/// The local platform's sign-in panel: a name to sign in with, or no thanks. It sits over a corner
/// of the game and neither pauses nor blocks it; the player may answer whenever they like. It hides
/// itself when created and shows when the platform asks.
/// </summary>
public sealed class SignInPrompt : Component
{
    // Set by the scene.
    public Text? title;
    public Text? question;
    public TextField? nameField;
    public Button? signInButton;
    public Text? signInCaption;
    public Button? declineButton;
    public Text? declineCaption;

    private LocalGameServices? _services;

    public bool IsShown => Owner.ActiveInHierarchy;

    protected override void Created()
    {
        if (signInButton != null)
            signInButton.OnClick += SignIn;
        if (nameField != null)
            nameField.Submitted += SignIn;
        if (declineButton != null)
            declineButton.OnClick += () => _services?.Decline();
        Owner.SetActive(false);
    }

    /// <summary>Shows the panel in the current language with <paramref name="name"/> offered.</summary>
    public void Show(LocalGameServices services, string name)
    {
        _services = services;
        SetText(title, ServicesTexts.SignInTitle);
        SetText(question, ServicesTexts.SignInQuestion);
        SetText(signInCaption, ServicesTexts.SignIn);
        SetText(declineCaption, ServicesTexts.Decline);
        Owner.SetActive(true);
        if (nameField != null)
            nameField.Value = name;
    }

    public void Hide() => Owner.SetActive(false);

    private void SignIn()
    {
        if (nameField != null)
            _services?.SignIn(nameField.Value);
    }

    private static void SetText(Text? text, string[] label)
    {
        if (text != null)
            text.Value = ServicesTexts.Of(label);
    }
}

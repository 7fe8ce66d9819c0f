using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Player;
using Gloomhold.Game.Scenes;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Services;

/// <summary>The sign-in panel's screen: a small panel at the top of the game, and under it the name
/// field's on-screen keyboard, shown while the pad types; only they take clicks, the rest of the screen
/// stays the game's. Offered at a start it steps aside for the
/// screens that hold the player and goes when he plays (<see cref="KeepOffPlay"/>).</summary>
public static class SignInPromptBuilder
{
    private static readonly Vector2 PanelSize = new(500, 176);
    private const float PanelTop = 100;
    private const float KeyboardGap = 14;
    /// <summary>The room the panel needs with its on-screen keyboard open under it.</summary>
    private static readonly Vector2 MinCanvas = new(OnScreenKeyboardBuilder.Size.X + 20,
        PanelTop + PanelSize.Y + KeyboardGap + OnScreenKeyboardBuilder.Size.Y + 10);

    public static SignInPrompt Build(Scene scene)
    {
        var root = scene.Create("SignInPrompt");
        // Above the leaderboard screen, which offers it to a player not signed in, and the pause screen
        // that opens the board.
        var screen = root.AddComponent(new Screen { SortOrder = 30, MinCanvas = MinCanvas });
        var panel = Box(scene, root, "panel", Top, new(0, -PanelTop), PanelSize, PanelColour, pivot: Top);
        var title = Label(scene, panel, "title", Top, new(0, -8), new(PanelSize.X - 24, 30), 24, pivot: Top);
        title.Color = Gold;
        var question = Label(scene, panel, "question", Top, new(0, -40), new(PanelSize.X - 24, 28), 18, pivot: Top);

        var field = Box(scene, panel, "name", TopLeft, new(16, -76), new(300, 40), new Rgba(0.02f, 0.02f, 0.04f, 0.95f), pivot: TopLeft);
        // The typed name sits a little in from the box's edge, on a child the field finds.
        var typed = scene.Create("text", field);
        UiRect.Stretched(typed, left: 10, right: 10);
        typed.AddComponent(new Text { FontSize = 22, Alignment = TextAlignment.MiddleLeft, Color = Rgba.White, Wrap = false });
        var nameField = field.AddComponent(new TextField { MaxLength = 16 });
        // Under the panel, for the pad's A in the field.
        OnScreenKeyboardBuilder.Build(scene, root, Top, new(0, -PanelTop - PanelSize.Y - KeyboardGap), nameField);

        var (signIn, signInCaption) = CaptionedButton(scene, panel, "signIn", TopRight, new(-92, -96), new(152, 40),
            new Rgba(0.2f, 0.5f, 0.3f));
        var (decline, declineCaption) = CaptionedButton(scene, panel, "decline", Bottom, new(0, 30), new(200, 36), ButtonColour);
        screen.FocusStart = () => signIn;

        return root.AddComponent(new SignInPrompt
        {
            title = title, question = question, nameField = nameField, signInButton = signIn, signInCaption = signInCaption,
            declineButton = decline, declineCaption = declineCaption,
        });
    }

    /// <summary>Keeps the start's panel off play: it steps aside while any of <paramref name="covers"/>
    /// is shown (those not in this scene are null), and the run or strike of <paramref name="heroInput"/>
    /// closes it unanswered.</summary>
    public static void KeepOffPlay(SignInPrompt? prompt, MainInput? heroInput, SceneObject?[] covers)
    {
        if (prompt == null)
            return;
        prompt.heroInput = heroInput;
        prompt.coveredBy = [.. covers.OfType<SceneObject>()];
    }
}

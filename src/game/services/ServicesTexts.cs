
namespace Gloomhold.Game.Services;

/// <summary>The texts of the sign-in panel and the leaderboard screen, Russian and English side by
/// side, chosen by the language index.</summary>
public static class ServicesTexts
{
    public static readonly string[] SignInTitle = ["Таблица рекордов", "Leaderboard"];
    public static readonly string[] SignInQuestion = ["Под каким именем записывать ваши рекорды?", "Which name should your scores go under?"];
    public static readonly string[] SignIn = ["Войти", "Sign in"];
    public static readonly string[] Decline = ["Не сейчас", "No thanks"];
    public static readonly string[] BoardRunEnd = ["Лучшие забеги", "Best runs"];
    public static readonly string[] BoardPause = ["Рекорд", "Best score"];
    public static readonly string[] Close = ["Закрыть", "Close"];
    public static readonly string[] Empty = ["Пока нет ни одного результата.", "No scores yet."];
    public static readonly string[] SignedInAs = ["Вы вошли как {0}", "Signed in as {0}"];
    public static readonly string[] NotSignedIn = ["Вы не вошли: результаты не записываются.", "Not signed in: scores are not recorded."];
}


namespace Gloomhold.Game.Services;

/// <summary>The texts of the reward offer and of the rewarded interlude, Russian and English side by
/// side, chosen by the language index.</summary>
public static class AdsTexts
{
    public static readonly string[] OfferHeading = ["Награда", "Reward"];
    public static readonly string[] TakeGold = ["Забрать", "Take"];
    public static readonly string[] DoubleGold = ["×2 за видео", "×2 for a video"];
    public static readonly string[] Watch = ["Смотреть видео", "Watch a video"];
    public static readonly string[] Ok = ["ОК", "OK"];
    public static readonly string[] Close = ["×", "×"];
    public static readonly string[] InterludeHeading = ["Сказание подземелья", "A tale of the dungeon"];
    public static readonly string[] InterludeCaption =
        ["Дослушайте сказание до конца — и награда ваша", "Hear the tale to its end and the reward is yours"];
}

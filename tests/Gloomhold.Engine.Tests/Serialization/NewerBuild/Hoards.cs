namespace Gloomhold.Engine.Tests.Serialization.NewerBuild;

/// <summary>The types of <see cref="OlderBuild.Hoards"/> as a later build writes them: a member more
/// on each class and a metal more.</summary>
public static class Hoards
{
    public enum Metal { gold = 0, silver = 1, mithril = 7 }

    public sealed class Coin
    {
        public int value;
        public bool shiny;
    }

    public sealed class Hoard
    {
        public string? owner;
        public Coin? spare;
        public Coin? coin;
        public Metal metal;
        public int weight;
    }
}

namespace Gloomhold.Engine.Tests.Serialization.OlderBuild;

/// <summary>Record types as a build reads them; <see cref="NewerBuild.Hoards"/> are the same types as
/// a later build writes them. Both are named "Hoards+..." in the stream.</summary>
public static class Hoards
{
    public enum Metal { gold = 0, silver = 1 }

    public sealed class Coin
    {
        public int value;
    }

    public sealed class Hoard
    {
        public string? owner;
        public Coin? coin;
        public Metal metal;
    }
}

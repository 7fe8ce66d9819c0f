using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Localisation;

/// <summary>The language index every text reads: 0 Russian, 1 English (any nonzero value is English).</summary>
public sealed class LocalizationManager : Component
{
    public static int localizationIndex = 1;

    internal static void ResetStatics() => localizationIndex = 1;
}

using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Run;

/// <summary>The end-of-run screen's fixed message, in the current language each time it shows.</summary>
public sealed class DeadInfo : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    /// <summary>The message in Russian.</summary>
    public string r = "";
    /// <summary>The message in English.</summary>
    public string e = "";
    public Text? info;

    protected override void OnEnabled() => OnEnableDead();

    public void OnEnableDead()
    {
        if (info != null)
            info.Value = Lang.Language != 0 ? e : r;
    }
}

using Gloomhold.Engine;
using Gloomhold.Game.Cues;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The cues in the state dump: the banner shown (its key, texts and seconds left) and those
/// queued behind it, the hint to face the enemies (its stored state, whether it shows, its seconds
/// shown and of pushing towards an enemy), the first skill's announcement, the room whose doorways are
/// marked, and the counter a tip names. Null in a scene without them.</summary>
internal static class CuesDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var scene = host.Scenes.Active;
        if (scene?.FindComponents<CueBanners>(includeInactive: true).FirstOrDefault() is not { } banners)
        {
            w.Json.WriteNullValue();
            return;
        }
        var json = w.Json;
        var language = host.State<GameLanguage>();
        json.WriteStartObject();
        json.WritePropertyName("showing");
        if (banners.Showing is { } showing)
        {
            json.WriteStartObject();
            Banner(w, language, showing);
            json.WritePropertyName("secondsLeft");
            w.Real(banners.SecondsLeft);
            json.WriteEndObject();
        }
        else
            json.WriteNullValue();
        json.WriteStartArray("queued");
        foreach (var banner in banners.Queued)
        {
            json.WriteStartObject();
            Banner(w, language, banner);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WritePropertyName("hint");
        if (scene.FindComponents<FaceEnemiesHint>(includeInactive: true).FirstOrDefault() is { } hint)
        {
            json.WriteStartObject();
            json.WriteString("key", CueTexts.FaceEnemiesKey);
            json.WriteString("state", hint.State.ToString());
            json.WriteBoolean("shown", hint.panel?.ActiveInHierarchy ?? false);
            json.WritePropertyName("shownSeconds");
            w.Real(hint.ShownSeconds);
            json.WritePropertyName("towardsSeconds");
            w.Real(hint.TowardsSeconds);
            json.WriteEndObject();
        }
        else
            json.WriteNullValue();
        json.WriteString("firstSkill", scene.State<HintStore>().Get(HintStore.FirstSkillKey).ToString());
        json.WritePropertyName("doorMarks");
        if (scene.FindComponents<RoomClearedCue>(includeInactive: true).FirstOrDefault() is { MarkedRoom: { } room } cleared)
        {
            json.WriteStartObject();
            json.WriteNumber("room", room);
            json.WritePropertyName("secondsLeft");
            w.Real(cleared.MarkSecondsLeft);
            json.WriteEndObject();
        }
        else
            json.WriteNullValue();
        json.WriteString("tip", scene.FindComponents<CounterTips>(includeInactive: true).FirstOrDefault()?.Shown?.ToString());
        json.WriteEndObject();
    }

    private static void Banner(DumpWriter w, GameLanguage language, Banner banner)
    {
        var json = w.Json;
        json.WriteString("key", banner.Key);
        json.WriteString("text", language.Of(banner.Title));
        json.WriteString("line", language.Of(banner.Line));
        json.WritePropertyName("seconds");
        w.Real(banner.Seconds);
    }
}

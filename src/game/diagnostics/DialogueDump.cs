/*
 * Reads the active scene's DialogueManager and the player in its HeroState, and writes them
 * through the shared DumpWriter as a single JSON value. Plain fields go straight to the JSON
 * writer, while the reward lists go through the DumpWriter's own Value, which picks the JSON form
 * from the runtime type. Nothing in the conversation is set here.
 */
using Gloomhold.Engine;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The stranger's conversation in the state dump: whether it is open, the dialogue and node
/// shown with the line and the answer rows, the hero's karma and meeting state, the marker, and the
/// rewards waiting for the banner. Null when the scene has no conversation.</summary>
internal static class DialogueDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        if (host.Scenes.Active?.FindComponent<DialogueManager>() is not { } manager)
        {
            w.Json.WriteNullValue();
            return;
        }
        var json = w.Json;
        json.WriteStartObject();
        json.WriteBoolean("open", manager.IsOpen);
        // With no dialogue set, the same three keys are still written as nulls, so a reader finds
        // them either way.
        if (manager.dialogue is { } shown)
        {
            json.WriteNumber("dialogue", shown.id);
            json.WriteString("name", shown.name);
            json.WriteNumber("node", manager.NodeShown);
        }
        else
        {
            json.WriteNull("dialogue");
            json.WriteNull("name");
            json.WriteNull("node");
        }
        // A missing text widget gives a JSON null, since the writer turns a null string into one.
        json.WriteString("npcText", manager.npcText?.Value);
        json.WriteStartArray("answers");
        // Each row gives one entry, null where it has no child or its first child has no Text, so
        // positions match the rows: three rows with the second childless give text, null, text.
        if (manager.answerContainer is { } rows)
            foreach (var row in rows.Children)
                json.WriteStringValue(row.ChildCount > 0 ? row.GetChild(0).GetComponent<Text>()?.Value : null);
        json.WriteEndArray();
        // Without a player these keys are left out altogether, not written as nulls.
        if (host.Scenes.Active?.State<HeroState>().player is { } p)
        {
            json.WriteString("carma", p.carma.ToString());
            json.WriteNumber("nul", p.nul);
            json.WriteString("statePlayerForDialogue", p.statePlayerForDialogue.ToString());
            json.WriteBoolean("currentDead", p.currentDead);
            json.WriteBoolean("bossMeet", p.bossMeet);
            json.WriteBoolean("demonMeet", p.demonMeet);
            json.WriteBoolean("firstBoss", p.firstBoss);
            json.WriteBoolean("firstDemon", p.firstDemon);
            json.WriteBoolean("itemMeet", p.itemMeet);
            json.WriteBoolean("storyMeet", p.storyMeet);
            json.WriteNumber("indicatorStoryDialogue", p.indicatorStoryDialogue);
        }
        // False covers both a hidden marker and none assigned.
        json.WriteBoolean("marker", manager.npcIndicator?.ActiveSelf ?? false);
        json.WriteBoolean("isReward", manager.isReward);
        json.WritePropertyName("rewardList");
        w.Value(manager.rewardList);
        json.WritePropertyName("bannerLines");
        w.Value(manager.RewardLines);
        json.WriteBoolean("bannerShown", manager.rewardInfo?.ActiveSelf ?? false);
        json.WriteEndObject();
    }
}

namespace Gloomhold.Game.Hero;

/// <summary>
/// Values a well-formed save may hold (edited by hand, written by another build) that would break
/// play: settings outside their sliders' ranges (NaN spreads into the mixer and the hero's movement,
/// a pad sensitivity of nothing or below leaves the on-screen pad dead or turned round, a volume of
/// 1000 deafens), a level below 1 makes the next level-up lower the threshold, a threshold below 1
/// divides the experience bar by zero, a game level below 1 or a negative hand-out position indexes
/// before a list's start, a negative dungeon level fills every room with demons and walls the hero
/// in, a maximum below 1 leaves a characteristic at nothing once it is recomputed, a step below 1
/// makes an upgrade point lower the characteristic, no health divides the health bar by zero, and a
/// karma or a meeting state the game does not know (a newer build's) leaves the stranger without a
/// dialogue. Each takes a fresh hero's value (the experience the threshold of the hero's level, the
/// health what his own health and its maximum allow). Only those are set right; other odd values (a
/// hand-edited gold) are the player's business.
/// </summary>
public static class RecordRanges
{
    /// <summary>Brings <paramref name="p"/>'s values that would break play into range.</summary>
    /// <returns>The names of the fields that were changed, empty when none was.</returns>
    public static List<string> BringIntoRange(PlayerClass p)
    {
        var fresh = new PlayerClass("Player");
        var changed = new List<string>();
        p.settings.music = Within(p.settings.music, Settings.VolumeLeast, Settings.VolumeMost, fresh.settings.music, "settings.music", changed);
        p.settings.sound = Within(p.settings.sound, Settings.VolumeLeast, Settings.VolumeMost, fresh.settings.sound, "settings.sound", changed);
        p.settings.joystick = Within(p.settings.joystick, Settings.JoystickLeast, Settings.JoystickMost, fresh.settings.joystick, "settings.joystick", changed);
        p.playerLevel = AtLeast(p.playerLevel, 1, fresh.playerLevel, "playerLevel", changed);
        // What is gathered from level L to L + 1: 1150 × L × (L + 1) / 2.
        var threshold = (int)Math.Min(int.MaxValue, 575L * p.playerLevel * (p.playerLevel + 1));
        p.experience = AtLeast(p.experience, 1, threshold, "experience", changed);
        p.gameLevel = AtLeast(p.gameLevel, 1, fresh.gameLevel, "gameLevel", changed);
        p.dungeonLevel = AtLeast(p.dungeonLevel, 0, fresh.dungeonLevel, "dungeonLevel", changed);
        p.indicatorSwordList = AtLeast(p.indicatorSwordList, 0, fresh.indicatorSwordList, "indicatorSwordList", changed);
        p.indicatorRelicList = AtLeast(p.indicatorRelicList, 0, fresh.indicatorRelicList, "indicatorRelicList", changed);
        p.indicatorStoryDialogue = AtLeast(p.indicatorStoryDialogue, 0, fresh.indicatorStoryDialogue, "indicatorStoryDialogue", changed);
        p.carma = Known(p.carma, fresh.carma, "carma", changed);
        p.statePlayerForDialogue = Known(p.statePlayerForDialogue, fresh.statePlayerForDialogue, "statePlayerForDialogue", changed);

        Characteristic[] own = p.NamedCharacteristics(), start = fresh.NamedCharacteristics();
        for (var i = 0; i < own.Length; i++)
        {
            own[i].maxValue = AtLeast(own[i].maxValue, 1, start[i].maxValue, $"{(Bonus)i}.maxValue", changed);
            own[i].k = AtLeast(own[i].k, 1, start[i].k, $"{(Bonus)i}.k", changed);
        }
        p.helth.bonus = AtLeast(p.helth.bonus, 1, fresh.helth.bonus, "helth.bonus", changed);
        p.helth.value = AtLeast(p.helth.value, 1, Math.Min(p.helth.bonus, p.helth.maxValue), "helth.value", changed);
        return changed;
    }

    // NaN is within no range.
    private static float Within(float value, float least, float most, float fallback, string field, List<string> changed)
    {
        if (value >= least && value <= most)
            return value;
        changed.Add(field);
        return fallback;
    }

    private static int AtLeast(int value, int least, int fallback, string field, List<string> changed)
    {
        if (value >= least)
            return value;
        changed.Add(field);
        return fallback;
    }

    private static T Known<T>(T value, T fallback, string field, List<string> changed) where T : struct, Enum
    {
        if (Enum.IsDefined(value))
            return value;
        changed.Add(field);
        return fallback;
    }
}

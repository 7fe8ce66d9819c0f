namespace Gloomhold.Game.Hero;

/// <summary>
/// Every field of the hero record, in the order the save stores them. Everything the player owns and
/// has reached lives here; the record does no input, output or display of its own.
/// </summary>
[Serializable]
public class CharactersClass
{
    /// <summary>The hero's karma, moved by dialogue answers.</summary>
    public enum Carma
    {
        nul = 0,
        bastard = 1,
        negative = 2,
        neutral = 3,
        positive = 4,
        divine = 5,
    }

    /// <summary>How far the hero has got with the stranger of the entrance hall.</summary>
    public enum StatePlayerForDialogue
    {
        FirstMeet = 0,
        CommonMeet = 1,
        QuestMeet = 2,
        ItemMeet = 3,
        OrgeMeet = 4,
        GolemMeet = 5,
        MinoMeet = 6,
        IfritMeet = 7,
        DemonMeet = 8,
        BastardMeet = 9,
        NegativeMeet = 10,
    }

    public string name = "";
    public int level;
    public int playerLevel;
    public int gold;
    public int keys;
    /// <summary>Score of the current run; 0 whenever the stored record is loaded.</summary>
    public int score;
    /// <summary>Experience needed for the next player level.</summary>
    public int experience;
    /// <summary>Unspent upgrade points.</summary>
    public int experiencePoint;
    /// <summary>Upgrade points granted per level-up.</summary>
    public int experiencePointBonus;
    /// <summary>Experience gathered toward the next level.</summary>
    public int currentExperience;
    public Settings settings;
    /// <summary>Owned swords, as positions in the catalogue's sword list.</summary>
    public List<int> inventorySword = [];
    /// <summary>Position of the next sword that a reward hands out.</summary>
    public int indicatorSwordList = 1;
    /// <summary>Position of the wielded sword in the catalogue's sword list.</summary>
    public int currentSwordIndex;
    /// <summary>The wielded sword's catalogue entry; not saved, found again from <see cref="currentSwordIndex"/>.</summary>
    [NonSerialized]
    public Item sword = new();
    public int indicatorRelicList;
    public int indicatorStory;
    public int indicatorStoryDialogue;
    /// <summary>Owned artifacts that are not equipped, as positions in the catalogue's artifact list.</summary>
    public List<int> inventoryArtifacte = [];
    /// <summary>Equipped artifacts, as positions in the catalogue's artifact list.</summary>
    public List<int> currentArtifactes = [];
    /// <summary>Free artifact slots.</summary>
    public int cellArtifactes;
    /// <summary>The twelve characteristics in bonus-kind order: the same objects as the named fields.</summary>
    public Characteristic[] characterList = [];
    public Characteristic attack = new(1, 99, 1, true, false);
    public Characteristic helth = new(100, 999, 10, false, false);
    public Characteristic armor = new(1, 99, 1, false, false);
    public Characteristic accurcy = new(45, 80, 1, false, true);
    public Characteristic miner = new(0, 99, 1, true, false);
    public Characteristic jesus = new(25, 55, 1, false, true);
    public Characteristic medal = new(0, 999, 50, true, true);
    public Characteristic lucky = new(1, 25, 1, false, false);
    public Characteristic fire = new(0, 99, 1, false, false);
    public Characteristic ice = new(0, 99, 1, false, false);
    public Characteristic electricity = new(0, 99, 1, false, false);
    public Characteristic death = new(0, 99, 1, false, false);
    public StatePlayerForDialogue statePlayerForDialogue;
    public bool itemMeet;
    public bool storyMeet;
    public bool bossMeet;
    public bool demonMeet;
    public bool firstBoss;
    public bool firstDemon;
    public bool firstDead;
    public Carma carma = Carma.neutral;
    /// <summary>Dialogue answers that set karma to <see cref="Carma.bastard"/>.</summary>
    public int nul;
    public bool currentDead;
    /// <summary>Teleports passed within the current game level.</summary>
    public int dungeonLevel;
    /// <summary>The game level (depth).</summary>
    public int gameLevel = 1;
}
